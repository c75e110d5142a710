using System.Collections.Concurrent;

namespace Engine.Routines;

/// <summary>Yielded by a routine to wait that many seconds of game time (or of real time when unscaled).
/// Immutable, so a routine can keep one and yield it again without allocating.</summary>
public sealed class WaitSeconds(float seconds, bool unscaled = false)
{
    // Shared by every game, whatever thread steps it: a wait is immutable.
    static readonly ConcurrentDictionary<float, WaitSeconds> shared = new();

    public float Seconds { get; } = seconds;
    public bool Unscaled { get; } = unscaled;

    /// <summary>
    /// A wait of <paramref name="seconds"/> of game time made once per value and shared: for the fixed delays of the
    /// settings and the code, so that a routine waiting on one allocates nothing. Not for delays drawn at random.
    /// </summary>
    public static WaitSeconds Of(float seconds) => shared.GetOrAdd(seconds, static s => new WaitSeconds(s));
}
