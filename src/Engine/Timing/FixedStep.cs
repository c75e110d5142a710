namespace Engine.Timing;

/// <summary>
/// Turns the real time between drawn frames into whole game steps of one fixed length, so that a level plays the same
/// however fast the window draws: the game's per-frame rules hold per step. Time short of a step waits for the next
/// frame; a backlog of more than <see cref="MaxBacklog"/> steps (a stall, a machine too slow to draw) is dropped, so the
/// game slows down rather than spending every frame catching up.
/// </summary>
public sealed class FixedStep
{
    /// <summary>The game's frames per second: every timing rule of the game counts in these steps.</summary>
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;
    public const int MaxBacklog = 8;

    // Frame times are floats that add up with rounding: a hair short of a whole step still makes one.
    const double Rounding = 1e-6;

    double due;

    /// <summary>Adds the real time since the last drawn frame.</summary>
    public void Add(double seconds) => due = Math.Min(due + Math.Max(seconds, 0) * StepsPerSecond, MaxBacklog);

    /// <summary>Takes one step if a whole one is due.</summary>
    public bool TryTake()
    {
        if (due < 1 - Rounding) return false;
        due = Math.Max(due - 1, 0);
        return true;
    }
}
