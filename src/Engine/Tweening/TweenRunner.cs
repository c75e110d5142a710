using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tweening;

/// <summary>Advances the running tweens once per frame, in the order they were made.</summary>
public sealed class TweenRunner(FrameClock clock)
{
    readonly List<Tween> running = [];

    internal FrameClock Clock { get; } = clock;

    /// <summary>Tweens made and not yet cleared away (cleared at the end of each update).</summary>
    public int Count => running.Count;

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many were running.</summary>
    public int KillTweens(SceneObject target, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (!tween.IsActive || tween.Target != target) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }

    internal void Update()
    {
        // Tweens made by callbacks during this pass join it and advance by this frame's time too.
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            tween.Advance(Clock.DeltaTime);
        }
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
            if (running[i].IsActive) running[kept++] = running[i];
        running.RemoveRange(kept, running.Count - kept);
    }
}
