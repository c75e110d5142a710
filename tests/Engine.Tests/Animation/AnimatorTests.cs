/*
 * Checks how an Animator chooses, times and fades its states, using plain state names and lengths
 * without any clip data. The constructor makes an animator with two looping states and the
 * one-shot "Jump", then runs one frame to start it. Tests switch states with Play or a cross fade,
 * step the host by 0.01 s a frame and read the normalized times and the fade progress. That first
 * frame counts, since it has already moved "Idle" on by 0.01 s.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;
    readonly Animator animator;

    public AnimatorTests()
    {
        host = new HeadlessHost(runtime, 0.01f);
        animator = new SceneObject("Stickman").AddComponent<Animator>();
        animator.AddState("Idle", 1f);
        animator.AddState("Walk", 0.8f);
        animator.AddState("Jump", 0.5f, loop: false);
        host.RunFrames(1); // Start
    }

    [Fact]
    public void It_starts_in_its_first_state_alone()
    {
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Null(animator.PreviousState);
        Assert.Equal(1f, animator.FadeProgress);
    }

    [Fact]
    public void A_cross_fade_lasts_its_fraction_of_the_target_state_and_both_states_play_meanwhile()
    {
        host.RunFrames(20);
        // The fraction is taken of the target's length: 0.2 × 0.5 s, or ten frames. Five frames
        // later the fade is half done.
        animator.CrossFade("Jump", 0.2f); // 0.1 s

        host.RunFrames(5);
        Assert.Equal("Jump", animator.CurrentState);
        Assert.Equal("Idle", animator.PreviousState);
        Assert.Equal(0.5f, animator.FadeProgress, 3);
        Assert.True(animator.IsFading);
        Assert.Equal(0.26f, animator.PreviousNormalizedTime, 3); // 21 frames before the fade, 5 during it
        // Jump has played 0.05 s of its 0.5 s, counted from the start of the fade.
        Assert.Equal(0.1f, animator.NormalizedTime, 3);

        host.RunFrames(5);
        Assert.Equal(1f, animator.FadeProgress, 3);
        Assert.False(animator.IsFading);
    }

    [Fact]
    public void A_fade_in_fixed_time_ignores_the_state_length()
    {
        animator.CrossFadeInFixedTime("Walk", 0.2f);
        host.RunFrames(10);
        // After 0.1 s a fade of 0.2 s is half done. Read as a fraction of Walk's 0.8 s, it would
        // last 0.16 s and stand at 0.625.
        Assert.Equal(0.5f, animator.FadeProgress, 3);
    }

    [Theory]
    [InlineData("Jump", 1f, 30, 0.6f)]  // 0.3 s of 0.5
    [InlineData("Jump", 2f, 30, 1f)]    // runs out and holds its last pose
    [InlineData("Walk", 2f, 50, 0.25f)] // 1 s at double speed is 2.5 loops of 0.8 s
    [InlineData("Walk", 0f, 50, 0f)]
    public void Normalized_time_runs_at_speed_over_the_clip_length(string state, float speed, int frames, float expected)
    {
        // The clip moves by frames × 0.01 s × speed. Jump at double speed gets 0.6 s out of 0.5
        // and is held at 1, while Walk gets 1 s, which is 1.25 lengths, and keeps the 0.25.
        animator.Speed = speed;
        animator.Play(state);
        host.RunFrames(frames);
        Assert.Equal(expected, animator.NormalizedTime, 3);
    }

    [Fact]
    public void Entering_a_state_again_starts_it_over()
    {
        animator.Play("Walk");
        host.RunFrames(30);
        animator.Play("Walk");
        // No frame runs after the second Play, so the restart takes effect within the call. The
        // state left behind is recorded as the previous one even though it has the same name.
        Assert.Equal(0f, animator.NormalizedTime);
        Assert.Equal("Walk", animator.PreviousState);
    }

    [Fact]
    public void An_unknown_state_is_ignored_with_a_warning()
    {
        // Walk is not the starting state, so finding it still current shows that the failed fade
        // neither moved the animator nor reset it to its first state.
        animator.Play("Walk");
        animator.CrossFade("Dance", 0.1f);

        Assert.Equal("Walk", animator.CurrentState);
        Assert.Contains(runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"Dance\""));
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose()
    {
        animator.Play("Walk");
        host.RunFrames(10);
        var time = animator.NormalizedTime;

        animator.Enabled = false;
        host.RunFrames(10);

        // Compared without a tolerance, since a disabled animator must not advance at all.
        Assert.Equal(time, animator.NormalizedTime);
    }

    [Fact]
    public void A_copy_has_the_states_of_its_template_and_plays_on_its_own()
    {
        var template = SceneObject.Template("Stickman");
        var original = template.AddComponent<Animator>();
        original.AddState("Idle", 1f);
        original.AddState("Sit", 1f);
        original.ApplyRootMotion = false;

        var copy = SceneObject.Instantiate(original);
        // Playing a state on the copy must leave the template in its own first state, which shows
        // that they share no playing position.
        copy.Play("Sit");

        Assert.Equal(["Idle", "Sit"], copy.States.Select(s => s.Name));
        Assert.False(copy.ApplyRootMotion);
        Assert.Equal("Idle", original.CurrentState);
    }
}
