/*
 * Runs tweens through a real Runtime in fixed quarter-second frames and checks the values they
 * write, when they complete and when they leave runtime.Tweens. A test makes a tween on obj or on
 * a local variable, calls Frames, then compares the result with one worked out from the ease,
 * delay and loops. The last tests cover recycling, where an ended tween object is handed out again
 * for a new tween.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// A quarter is exact in binary, so frame times add up without rounding error and four frames
    /// are exactly one second.
    /// </summary>
    const float Step = 0.25f;
    /// <summary>
    /// Stays above obj, because field initialisers run in order: neither SceneObject nor Tween is
    /// handed a runtime, yet this one drives them.
    /// </summary>
    readonly Runtime runtime = new();
    readonly SceneObject obj = new("Mover");

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.Step(Step);
    }

    [Fact]
    public void A_tween_advances_on_the_frame_it_is_made_and_lands_exactly_on_its_end()
    {
        int completed = 0;
        obj.MoveTo(new Vector3(3f, 1f, 7f), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);

        Frames(1);
        // One linear frame of a one-second tween covers a quarter of the way: 3, 1 and 7 become
        // 0.75, 0.25 and 1.75.
        Assert.Equal(new Vector3(0.75f, 0.25f, 1.75f), obj.Position);
        Frames(3);
        Assert.Equal(new Vector3(3f, 1f, 7f), obj.Position);
        Assert.Equal(1, completed);
        // Extra frames show that an ended tween neither completes again nor stays in the list.
        Frames(4);
        Assert.Equal(1, completed);
        Assert.Equal(0, runtime.Tweens.Count);
    }

    [Fact]
    public void The_default_ease_is_OutQuad()
    {
        Tween.To(() => 0f, _ => { }, 1f, 1f);
        float seen = -1f;
        Tween.To(() => 0f, v => seen = v, 1f, 1f);
        Frames(2);
        Assert.Equal(Tween.DefaultEase, Ease.OutQuad);
        // Halfway, OutQuad gives 1 - 0.5² = 0.75.
        Assert.Equal(0.75f, seen, 5);
    }

    [Fact]
    public void The_start_value_is_read_when_the_tween_starts_after_its_delay()
    {
        float value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        Frames(1);
        value = 6f; // moved by someone else while the tween waits
        Frames(1);
        // The delay is used up exactly here, so the tween has not moved the value yet.
        Assert.Equal(6f, value);
        Frames(1);
        // A quarter of the way from 6 to 10 is 7; a start read at creation would have given 2.5.
        Assert.Equal(7f, value, 5);
        Frames(3);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void Leftover_frame_time_after_a_delay_counts_towards_the_tween()
    {
        float value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f).SetDelay(0.125f).SetEase(Ease.Linear);
        Frames(1);
        // The frame lasts 0.25 and the delay takes 0.125, which leaves an eighth of the one-second
        // tween.
        Assert.Equal(0.125f, value, 5);
    }

    [Fact]
    public void Speed_based_duration_is_the_distance_at_the_start_over_the_speed()
    {
        obj.Position = new Vector3(1f, 0f, 0f);
        // With SetSpeedBased the second argument is a speed in units per second, not a duration.
        var tween = obj.MoveTo(new Vector3(6f, 0f, 0f), 2.5f).SetSpeedBased().SetDelay(0.25f);
        obj.Position = new Vector3(-4f, 0f, 0f); // the distance counts from here: 10 units, 4 s

        Frames(1);
        // The duration is known only once the delay has run out and the start is read; the
        // position at creation would have given 5 units and 2 s.
        Assert.Equal(4f, tween.Duration, 5);
        // Sixteen frames are 4 s, of which the delay took 0.25, so one frame of movement is left.
        Frames(15);
        Assert.True(tween.IsActive);
        Assert.NotEqual(6f, obj.Position.X);
        Frames(1);
        Assert.False(tween.IsActive);
        Assert.Equal(new Vector3(6f, 0f, 0f), obj.Position);
    }

    [Fact]
    public void A_speed_based_rotation_measures_its_distance_in_degrees()
    {
        var tween = obj.RotateTo(new Vector3(0f, 0f, 90f), 45f).SetSpeedBased();
        Frames(1);
        // 90 degrees at 45 degrees a second take 2 s.
        Assert.Equal(2f, tween.Duration, 3);
    }

    [Theory]
    [InlineData(true, 10f, 1)]
    [InlineData(false, 2.5f, 0)]
    public void Kill_completes_only_when_asked(bool complete, float expected, int completions)
    {
        float value = 0f;
        int completed = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        Frames(1);

        tween.Kill(complete);
        // The second kill meets a tween that has already ended, so it must neither move the value
        // to 10 nor complete it again.
        tween.Kill(complete: true);
        Frames(4);

        Assert.Equal(expected, value, 5);
        Assert.Equal(completions, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_a_tween_that_has_not_started_reads_its_start_first()
    {
        obj.LocalScale = new Vector3(2f);
        // A punch ends where it began, so completing it before its first frame gives the right
        // scale only if the start is read at that moment.
        var punch = obj.PunchScale(new Vector3(1f), 1f);
        punch.Kill(complete: true);
        Assert.Equal(new Vector3(2f), obj.LocalScale);
    }

    [Theory]
    [InlineData(1, LoopType.Restart, 10f)]
    [InlineData(2, LoopType.Restart, 10f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 10f)]
    public void Finite_loops_end_where_their_last_cycle_ends(int loops, LoopType type, float expected)
    {
        float value = 0f;
        int completed = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetLoops(loops, type).OnComplete(() => completed++);

        // A cycle is four frames long, so the tween must still be active one frame before its last
        // cycle ends. In a yoyo odd cycles end at 10 and even ones at 0.
        Frames(4 * loops - 1);
        Assert.True(tween.IsActive);
        Frames(1);
        Assert.False(tween.IsActive);
        Assert.Equal(expected, value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_yoyo_plays_back_through_the_same_values()
    {
        float value = 0f;
        Tween.To(() => value, v => value = v, 8f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        Frames(1);
        var there = value;
        // InQuad at a quarter gives 8 × 0.0625 = 0.5 on the way out. The way back must run the
        // same curve in reverse; easing it afresh would give 3.5 here.
        Frames(6); // a quarter before the end of the way back
        Assert.Equal(there, value, 5);
    }

    [Fact]
    public void Killing_a_there_and_back_with_completion_jumps_back_to_the_start()
    {
        obj.LocalScale = Vector3.One;
        var tween = obj.ScaleTo(1.5f, 1f).SetLoops(2, LoopType.Yoyo);
        Frames(2);
        // Completion goes to the end of the last loop, not of the current one: the second yoyo
        // cycle ends at the original scale.
        tween.Kill(complete: true);
        Assert.Equal(Vector3.One, obj.LocalScale);
    }

    [Fact]
    public void Infinite_loops_keep_running_and_complete_at_the_end_of_the_current_cycle()
    {
        float value = 0f;
        int completed = 0;
        var tween = Tween.To(() => value, v => value = v, 4f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);
        Frames(400);
        Assert.True(tween.IsActive);
        // Completion is reported for the whole tween, not per cycle, so a hundred finished cycles
        // count for nothing.
        Assert.Equal(0, completed);

        Frames(2); // half-way through an outward cycle
        tween.Kill(complete: true);
        Assert.Equal(4f, value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_frame_longer_than_several_cycles_keeps_the_phase()
    {
        float value = 0f;
        Tween.To(() => value, v => value = v, 1f, 0.1f).SetEase(Ease.Linear).SetLoops(-1);
        Frames(1); // 2.5 cycles
        // The two whole cycles are taken off and the remaining half is kept, rather than the frame
        // stopping at a cycle's end.
        Assert.Equal(0.5f, value, 3);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_is_dropped_without_callbacks()
    {
        bool completed = false;
        obj.MoveTo(Vector3.One, 1f).OnComplete(() => completed = true);
        obj.Destroy(); // carried out at the end of the next frame, which still moves it
        Frames(1);
        var moved = obj.Position;
        Frames(7);
        Assert.NotEqual(Vector3.Zero, moved);
        Assert.Equal(moved, obj.Position);
        Assert.False(completed);
        Assert.Equal(0, runtime.Tweens.Count);
    }

    [Fact]
    public void A_free_value_tied_to_a_target_dies_with_it()
    {
        float value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetTarget(obj).SetDelay(0.25f);
        obj.Destroy();
        // The first frame only uses up the delay and carries out the destruction. Without the tie
        // to obj, the second frame would have moved the value.
        Frames(2);
        Assert.False(tween.IsActive);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void KillTweens_stops_only_the_tweens_of_that_object()
    {
        var other = new SceneObject("Other");
        obj.MoveTo(Vector3.One, 1f);
        obj.PunchScale(new Vector3(0.2f), 1f);
        other.MoveTo(Vector3.One, 1f);
        Frames(1);

        // Both the move and the punch are counted and completed: the move lands on its target, the
        // punch returns to its starting scale.
        Assert.Equal(2, obj.KillTweens(complete: true));
        Assert.Equal(Vector3.One, obj.Position);
        Assert.Equal(Vector3.One, obj.LocalScale);
        Frames(1);
        Assert.Equal(1, runtime.Tweens.Count);
        // Tweens that were already killed are not counted again.
        Assert.Equal(0, obj.KillTweens());
    }

    [Fact]
    public void A_tween_made_on_completion_starts_in_the_same_frame()
    {
        var log = new List<string>();
        // The first wait uses up the whole frame, yet the wait made in its callback also ends in
        // it: a tween made during the update is advanced by that same frame's full time.
        Tween.Wait(0.25f).OnComplete(() =>
        {
            log.Add("hold over");
            Tween.Wait(0.25f).OnComplete(() => log.Add("second over"));
        });
        Frames(1);
        Assert.Equal(["hold over", "second over"], log);
    }

    [Fact]
    public void A_curve_ease_is_used_beyond_0_to_1_unclamped()
    {
        // A jump arc eased by an authored curve that overshoots must carry the point past the end.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.2f), new Keyframe(1f, 1f));
        var seen = new List<float>();
        Tween.To(() => 0f, seen.Add, 1f, 1f).SetEase(curve);
        Frames(4);
        // The second frame is at 0.5 s, right on the key with value 1.2.
        Assert.Equal(1.2f, seen[1], 5);
        Assert.Equal(1f, seen[^1]);
    }

    [Fact]
    public void Int_values_are_rounded_and_reach_their_end()
    {
        int count = 0;
        Tween.To(() => count, v => count = v, 10, 1f).SetEase(Ease.Linear);
        Frames(1);
        // Rounding halves to even, the default of Math.Round, would give 2.
        Assert.Equal(3, count); // 2.5 rounds away from zero
        Frames(3);
        Assert.Equal(10, count);
    }

    [Fact]
    public void Widgets_fill_and_fade_and_die_with_their_object()
    {
        var bar = obj.AddComponent<Bar>();
        bar.FillTo(1f, 1f).SetEase(Ease.Linear);
        bar.FadeTo(0f, 0.5f);
        Frames(1);
        Assert.Equal(0.25f, bar.FillAmount, 5);
        Frames(1);
        Assert.Equal(0f, bar.Alpha);
        // The fade ended after its two frames, so only the fill is left; tweens on a component
        // count as tweens of its object.
        Assert.Equal(1, obj.KillTweens());
    }

    /// <summary>
    /// -1 is the value for endless loops; 0 and other negative counts are refused.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Loops_must_be_forever_or_positive(int loops) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Wait(1f).SetLoops(loops));

    [Fact]
    public void Speed_and_delay_cannot_change_once_started()
    {
        var tween = obj.MoveTo(Vector3.One, 1f);
        Frames(1);
        Assert.Throws<InvalidOperationException>(() => tween.SetSpeedBased());
        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
        // This tween has not started; it is refused because its second argument would become a
        // speed of zero.
        Assert.Throws<InvalidOperationException>(() => obj.MoveTo(Vector3.One, 0f).SetSpeedBased());
    }

    sealed class Bar : Component, IFillable, IFadable
    {
        public float FillAmount { get; set; }
        /// <summary>
        /// Starts opaque so that a fade to 0 has a way to go.
        /// </summary>
        public float Alpha { get; set; } = 1f;
    }

    [Fact]
    public void An_ended_recyclable_tween_is_made_again_as_a_new_one_with_none_of_its_last_settings_or_callbacks()
    {
        int firstCompleted = 0;
        var first = obj.MoveTo(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo)
            .SetRecyclable().OnComplete(() => firstCompleted++);
        // The delay takes two frames and the two cycles eight, so the tween has ended with two
        // frames to spare. The yoyo leaves obj back at its start.
        Frames(12);
        Assert.Equal(1, firstCompleted);

        var second = obj.MoveTo(new Vector3(0f, 8f, 0f), 1f);
        Frames(1);

        // Whoever still holds the first reference now holds the second tween, so a recyclable
        // tween should not be used through an old reference.
        Assert.Same(first, second);
        Assert.True(second.IsActive);
        // No delay, the default ease, from where the object stands now.
        Assert.Equal(Easing.Evaluate(Tween.DefaultEase, 0.25f) * 8f, obj.Position.Y, 5);
        Frames(4);
        Assert.Equal(new Vector3(0f, 8f, 0f), obj.Position);
        Assert.Equal(1, firstCompleted);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void A_tween_not_marked_recyclable_is_never_handed_out_again()
    {
        var kept = obj.MoveTo(Vector3.One, 0.5f);
        // The tween ends after two frames; the third gives it time to be recycled if it wrongly
        // could be.
        Frames(3);

        Assert.NotSame(kept, obj.MoveTo(Vector3.Zero, 0.5f));
        Assert.False(kept.IsActive);
    }

    [Fact]
    public void A_killed_recyclable_tween_is_reused_without_ever_completing()
    {
        var log = new List<string>();
        // The list is passed as state to a static lambda, so the callback captures nothing.
        var killed = obj.ScaleTo(2f, 1f).SetRecyclable().OnComplete(static l => ((List<string>)l).Add("completed"), log);
        Frames(1);
        killed.Kill();
        Frames(1);

        var next = obj.ScaleTo(3f, 0.25f).OnComplete(static l => ((List<string>)l).Add("next"), log);
        Frames(1);

        // The same object comes back, but the killed tween's callback must not come with it.
        Assert.Same(killed, next);
        Assert.Equal(["next"], log);
        Assert.Equal(new Vector3(3f), obj.LocalScale);
    }

    [Fact]
    public void Recyclable_tweens_with_static_callbacks_allocate_nothing_once_warmed_up()
    {
        var landed = new int[1];
        void Jumps(int count)
        {
            for (int i = 0; i < count; i++)
            {
                obj.MoveTo(new Vector3(i, 0f, 0f), 0.5f).SetRecyclable().OnComplete(static c => ((int[])c)[0]++, landed);
                obj.RotateTo(new Vector3(0f, 0f, i), 0.5f).SetRecyclable();
                // Half a second is two frames, so both tweens have ended before the next round
                // asks for new ones.
                Frames(3);
            }
        }
        // The warm-up lets first-time costs, such as the tween objects and the cached delegates,
        // fall outside the measurement.
        Jumps(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Jumps(10);
        // Read before the assertions, which may allocate themselves. The counter covers this
        // thread only, so tests running in parallel do not disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Three warm-up jumps and ten measured ones, each completing once.
        Assert.Equal(13, landed[0]);
        Assert.Equal(0, allocated);
    }
}
