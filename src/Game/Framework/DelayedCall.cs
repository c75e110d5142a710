using System.Collections;

namespace Game.Framework;

/// <summary>
/// A routine body that waits some seconds, then calls its action; kept by its owner and started again, so a wait
/// allocates nothing during play.
/// </summary>
public sealed class DelayedCall(Action action) : IEnumerator
{
    float delay;
    bool waited, running;

    // Read only while it waits: the body yields nothing else.
    public object? Current => WaitSeconds.Of(delay);

    /// <summary>This wait, or a new one while this one still waits.</summary>
    public DelayedCall Take() => running ? new DelayedCall(action) : this;

    public IEnumerator Begin(float seconds)
    {
        (delay, waited, running) = (seconds, false, true);
        return this;
    }

    public bool MoveNext()
    {
        if (!running) return false;
        if (!waited) return waited = true;
        running = false;
        action();
        return false;
    }

    public void Reset() => throw new NotSupportedException("A wait starts again through Begin.");
}
