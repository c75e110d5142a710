using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tweening;

/// <summary>Advances the running tweens once per frame, in the order they were made.</summary>
public sealed class TweenRunner(FrameClock clock)
{
    readonly List<Tween> running = [];
    // Ended tweens that asked to be reused, by their type; they hold nothing of their game, so the games of a thread
    // share them and a new game reuses the last one's.
    [ThreadStatic] static Dictionary<Type, Stack<Tween>>? spares;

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

    /// <summary>An ended recyclable tween of type <typeparamref name="TTween"/> to arm anew, if there is one.</summary>
    internal TTween? Spare<TTween>() where TTween : Tween =>
        spares != null && spares.TryGetValue(typeof(TTween), out var stack) && stack.TryPop(out var tween) ? (TTween)tween : null;

    internal Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }

    static Stack<Tween> SpareOf(Type type)
    {
        spares ??= [];
        if (!spares.TryGetValue(type, out var stack)) spares[type] = stack = new();
        return stack;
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
        {
            var tween = running[i];
            if (tween.IsActive) running[kept++] = tween;
            else if (tween.Recycle()) SpareOf(tween.GetType()).Push(tween);
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
