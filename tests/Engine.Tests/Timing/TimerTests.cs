/*
 * Exercises timers and per-frame callbacks through a real Runtime, which a HeadlessHost advances
 * frame by frame. Callbacks bump the shared counter fired, and the tests compare it after a number
 * of frames. Work started through the owner component must end with it, while work started on
 * runtime.Timers must not; the clock test steps the runtime directly to choose its own frame
 * times.
 */
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class TimerTests
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;
    readonly Probe owner;
    /// <summary>
    /// xUnit makes a new instance for each test case, so this starts at 0 each time.
    /// </summary>
    int fired;

    public TimerTests()
    {
        host = new HeadlessHost(runtime);
        owner = new SceneObject("owner").AddComponent<Probe>();
    }

    [Fact]
    public void A_timer_fires_once_when_due()
    {
        owner.After(0.1f, () => fired++);
        host.RunFrames(5);
        Assert.Equal(0, fired);
        host.RunFrames(20);
        Assert.Equal(1, fired);
    }

    [Theory]
    [InlineData("disable component", 0)]
    [InlineData("deactivate object", 0)]
    [InlineData("destroy object", 1)] // alive until the end of the frame it was destroyed in
    [InlineData("disable and enable again", 0)]
    public void Timers_and_per_frame_callbacks_are_dropped_when_the_owner_is_disabled(string how, int calls)
    {
        // Timer and per-frame callback share the counter, so 0 proves that both were dropped. The
        // destroyed owner still gets one per-frame call, but its timer is not yet due in that
        // frame.
        owner.After(0.1f, () => fired++);
        owner.EveryFrame(() => fired++);
        switch (how)
        {
            case "disable component": owner.Enabled = false; break;
            case "deactivate object": owner.SceneObject.SetActive(false); break;
            case "destroy object": owner.SceneObject.Destroy(); break;
            case "disable and enable again": owner.Enabled = false; owner.Enabled = true; break;
        }
        host.RunFrames(30);
        Assert.Equal(calls, fired);
    }

    [Fact]
    public void A_cancelled_timer_never_fires_and_a_per_frame_callback_runs_each_frame()
    {
        // Adding 100 sets a stray firing apart from the per-frame count.
        owner.After(0.05f, () => fired += 100).Cancel();
        var each = owner.EveryFrame(() => fired++);
        host.RunFrames(3);
        each.Cancel();
        host.RunFrames(3);
        Assert.Equal(3, fired);
    }

    [Fact]
    public void The_clock_caps_a_stalled_frame_and_scales_game_time()
    {
        runtime.Step(5f);
        Assert.Equal(FrameClock.MaximumDeltaTime, runtime.Clock.DeltaTime);
        runtime.Clock.TimeScale = 0f;
        // With the scale at 0, game time must stand still while unscaled time still gains the
        // whole 0.1.
        var (before, unscaledBefore) = (runtime.Clock.Time, runtime.Clock.UnscaledTime);
        runtime.Step(0.1f);
        Assert.Equal(before, runtime.Clock.Time);
        Assert.Equal(unscaledBefore + 0.1f, runtime.Clock.UnscaledTime, 5);
    }

    [Fact]
    public void A_timer_no_component_owns_fires_even_after_whoever_started_it_is_gone()
    {
        runtime.Timers.After(0.1f, () => fired++);
        owner.SceneObject.Destroy();
        host.RunFrames(5);
        Assert.Equal(0, fired);
        host.RunFrames(20);
        Assert.Equal(1, fired);
    }
}
