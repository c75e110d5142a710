using Engine.Scenes;

namespace Engine.Timing;

/// <summary>A one-shot timer or per-frame callback, owned by a component (and dropped for good when it is disabled) or by no one.</summary>
public sealed class TimerHandle
{
    internal TimerHandle(Component? owner, Action action, float dueAt, bool everyFrame, bool unscaled)
    {
        Owner = owner;
        Action = action;
        DueAt = dueAt;
        EveryFrame = everyFrame;
        Unscaled = unscaled;
        generation = owner?.enableGeneration ?? 0;
    }

    readonly int generation;
    internal Action Action { get; }
    internal float DueAt { get; }
    internal bool EveryFrame { get; }
    internal bool Unscaled { get; }

    public Component? Owner { get; }
    public bool IsActive { get; private set; } = true;

    public void Cancel() => IsActive = false;

    internal bool OwnerStillRunning => Owner is null || Owner.enabledCalled && !Owner.IsDestroyed && Owner.enableGeneration == generation;
}
