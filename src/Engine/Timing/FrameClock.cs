namespace Engine.Timing;

/// <summary>
/// The game's time, advanced once per frame by the host. Scaled time drives game play (a time scale of 0 pauses it);
/// unscaled time keeps running for the interface.
/// </summary>
public sealed class FrameClock
{
    /// <summary>A frame longer than this (a stall, a breakpoint) counts as this long.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public float Time { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;

    internal void Advance(float deltaTime)
    {
        var dt = Math.Clamp(deltaTime, 0f, MaximumDeltaTime);
        UnscaledTime += dt;
        DeltaTime = dt * TimeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
