/*
 * Pins down how FixedStep turns frame times into whole steps: Draw adds a frame's seconds, takes
 * steps until TryTake refuses, and keeps the count per frame, so time carried over shows up in a
 * later entry.
 */
using Engine.Timing;

namespace Engine.Tests.Timing;

public class FixedStepTests
{
    // Steps taken after each of `frames` drawn frames of `seconds` each.
    static List<int> Draw(FixedStep steps, double seconds, int frames)
    {
        var taken = new List<int>();
        for (int f = 0; f < frames; f++)
        {
            steps.Add(seconds);
            int n = 0;
            while (steps.TryTake()) n++;
            taken.Add(n);
        }
        return taken;
    }

    [Theory]
    [InlineData(30, 2, 2)]
    [InlineData(60, 1, 1)]
    [InlineData(144, 0, 1)]
    [InlineData(500, 0, 1)]
    [InlineData(45, 1, 2)]
    public void A_second_drawn_at_any_rate_is_sixty_steps(int framesPerSecond, int fewest, int most)
    {
        // At 45 frames a second each frame is worth 1.33 steps, so frames take 1 or 2; rounding in
        // the sum must not lose the sixtieth step.
        var taken = Draw(new FixedStep(), 1.0 / framesPerSecond, framesPerSecond);
        Assert.Equal(FixedStep.StepsPerSecond, taken.Sum());
        Assert.Equal((fewest, most), (taken.Min(), taken.Max()));
    }

    [Fact]
    public void Time_short_of_a_step_waits_for_the_next_frame()
    {
        var steps = new FixedStep();
        // In steps, the running total goes 0.6, 1.2 (take one, 0.2 left), 0.8, 1.4 (take one).
        Assert.Equal([0, 1, 0, 1], Draw(steps, 0.6 / FixedStep.StepsPerSecond, 4));
    }

    [Fact]
    public void A_stall_catches_up_at_most_the_backlog_then_plays_on_at_the_usual_rate()
    {
        var steps = new FixedStep();
        Assert.Equal([FixedStep.MaxBacklog], Draw(steps, 5.0, 1));
        // The time beyond the backlog is dropped, or these frames would take more than one step
        // each.
        Assert.Equal([1, 1], Draw(steps, 1.0 / FixedStep.StepsPerSecond, 2));
    }

    [Fact]
    public void Steps_left_untaken_wait_for_the_next_frame_within_the_backlog()
    {
        var steps = new FixedStep();
        steps.Add(3.0 / FixedStep.StepsPerSecond);
        Assert.True(steps.TryTake());
        // Two steps are left over and one is added, hence 3.
        Assert.Equal([3], Draw(steps, 1.0 / FixedStep.StepsPerSecond, 1));
        Assert.Equal([0], Draw(steps, -1.0, 1));
    }
}
