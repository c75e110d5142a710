/*
 * Builds one scene in Setup, then measures Frame, which advances that same runtime by a sixtieth
 * of a second per call. State carries over from call to call, so the load must not run out: the
 * tweens loop and the routines never return. Setup checks both counts before it hands over to the
 * measurement.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Mathematics;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tweening;

/// <summary>
/// One frame of a busy scene: 1,000 components (half with an Update), 200 looping tweens and 50 routines.
/// The target is no allocation at all per frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class EngineFrameBenchmark
{
    Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        var objects = new List<SceneObject>();
        for (int i = 0; i < 500; i++)
        {
            var obj = new SceneObject($"Object {i}");
            obj.AddComponent<Ticker>();
            obj.AddComponent<Idle>();
            objects.Add(obj);
        }

        for (int i = 0; i < 200; i++)
        {
            var obj = objects[i];
            // Gives 50 tweens of each kind, on objects 0 to 199.
            var tween = (i % 4) switch
            {
                0 => obj.MoveTo(new Vector3(i, 1f, 0f), 0.5f),
                1 => obj.RotateTo(new Vector3(0f, 0f, 90f), 0.7f),
                2 => obj.PunchScale(new Vector3(0.2f), 0.3f),
                _ => Tween.To(() => obj.LocalScale.X, x => obj.LocalScale = new Vector3(x), 2f, 0.4f).SetTarget(obj),
            };
            tween.SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
        }

        var wait = new WaitSeconds(0.1f);
        for (int i = 0; i < 50; i++)
        {
            // Routines run on objects 300 to 349, clear of the tweened ones; even ones share a
            // single wait, odd ones yield null.
            var owner = objects[300 + i].GetComponent<Idle>()!;
            owner.StartRoutine(Forever(i % 2 == 0 ? wait : null));
        }

        // Ten steps cover about 0.167 s, longer than the 0.1 s wait, so start-up work falls
        // outside the measurement.
        for (int i = 0; i < 10; i++) runtime.Step(1f / 60f);
        if (runtime.Tweens.Count != 200 || runtime.Routines.Count != 50)
            throw new InvalidOperationException($"The scene runs {runtime.Tweens.Count} tweens and {runtime.Routines.Count} routines.");
    }

    static IEnumerator Forever(WaitSeconds? wait)
    {
        while (true) yield return wait;
    }

    [Benchmark]
    public void Frame() => runtime.Step(1f / 60f);

    sealed class Ticker : Component
    {
        public int Frames;
        protected override void Update() => Frames++;
    }

    sealed class Idle : Component;
}
