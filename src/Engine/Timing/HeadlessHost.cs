namespace Engine.Timing;

/// <summary>Runs a game without a window, at a fixed step, as fast as the machine allows.</summary>
public sealed class HeadlessHost(Runtime runtime, float step = FixedStep.StepSeconds)
{
    public Runtime Runtime { get; } = runtime;
    public float StepSeconds { get; } = step;

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(StepSeconds);
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / StepSeconds - 1e-4f));

    /// <summary>Runs frames until <paramref name="done"/> holds; returns the frames run, or −1 if it never held.</summary>
    public int RunUntil(Func<bool> done, int maxFrames = 60 * 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return i;
            Runtime.Step(StepSeconds);
        }
        return done() ? maxFrames : -1;
    }
}
