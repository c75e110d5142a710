using Engine.Scenes;

namespace Engine.Timing;

/// <summary>One-shot timers and per-frame callbacks, run once per frame after the components' Update.</summary>
public sealed class TimerRunner(FrameClock clock)
{
    readonly List<TimerHandle> timers = [];

    /// <summary>Calls <paramref name="action"/> once, <paramref name="seconds"/> from now, unless the owner is disabled first.</summary>
    public TimerHandle After(Component owner, float seconds, Action action, bool unscaled = false)
    {
        var now = unscaled ? clock.UnscaledTime : clock.Time;
        return Add(new TimerHandle(owner, action, now + seconds, everyFrame: false, unscaled));
    }

    /// <summary>
    /// Calls <paramref name="action"/> once, <paramref name="seconds"/> from now, whatever happens meanwhile to whoever
    /// started it: no component owns this timer.
    /// </summary>
    public TimerHandle After(float seconds, Action action) =>
        Add(new TimerHandle(null, action, clock.Time + seconds, everyFrame: false, unscaled: false));

    /// <summary>Calls <paramref name="action"/> every frame until cancelled or until the owner is disabled.</summary>
    public TimerHandle EveryFrame(Component owner, Action action) =>
        Add(new TimerHandle(owner, action, 0f, everyFrame: true, unscaled: false));

    TimerHandle Add(TimerHandle handle)
    {
        if (handle.Owner is { enabledCalled: false })
            throw new InvalidOperationException($"Cannot start a timer on {handle.Owner}: it is not enabled.");
        timers.Add(handle);
        return handle;
    }

    internal void Tick()
    {
        int count = timers.Count;
        for (int i = 0; i < count; i++)
        {
            var t = timers[i];
            if (!t.IsActive) continue;
            if (!t.OwnerStillRunning) { t.Cancel(); continue; }
            if (t.EveryFrame) { t.Action(); continue; }
            if ((t.Unscaled ? clock.UnscaledTime : clock.Time) < t.DueAt) continue;
            t.Cancel();
            t.Action();
        }
        timers.RemoveAll(static t => !t.IsActive);
    }
}
