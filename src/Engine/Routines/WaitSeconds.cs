namespace Engine.Routines;

/// <summary>Yielded by a routine to wait that many seconds of game time (or of real time when unscaled).
/// Immutable, so a routine can keep one and yield it again without allocating.</summary>
public sealed class WaitSeconds(float seconds, bool unscaled = false)
{
    public float Seconds { get; } = seconds;
    public bool Unscaled { get; } = unscaled;
}
