/*
 * Checks when an Animator passes the events of its clips to a receiver on the same object. The
 * constructor builds one object with a one-shot state "Open", which plays first, and a looping
 * state "Idle", each with events. The host then moves the clock by 0.1 s a frame, and the listener
 * records each call with the clock time for the tests to compare.
 */
using Engine.Animation;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Animation;

public class AnimationEventTests
{
    sealed class Listener : Component, IAnimationEventReceiver
    {
        public readonly List<(string Function, string Parameter, float Time)> heard = [];
        public void OnAnimationEvent(AnimationEvent e) => heard.Add((e.Function, e.Parameter, Runtime.Clock.Time));
    }

    readonly Runtime runtime = new();
    readonly HeadlessHost host;
    readonly Animator animator;
    readonly Listener listener;

    public AnimationEventTests()
    {
        host = new HeadlessHost(runtime, 0.1f);
        var obj = new SceneObject("Box");
        animator = obj.AddComponent<Animator>();
        listener = obj.AddComponent<Listener>();
        animator.AddState("Open", 1f, loop: false);
        animator.AddState("Idle", 0.5f);
        animator.AddEvent("Open", new AnimationEvent(0.45f, "SpawnObject", "PresentBox"));
        animator.AddEvent("Idle", new AnimationEvent(0f, "Step"));
        animator.AddEvent("Idle", new AnimationEvent(0.25f, "Step", "middle"));
    }

    [Fact]
    public void An_event_reaches_the_receivers_of_its_object_once_when_the_clip_passes_its_time()
    {
        // Four frames bring the clip to 0.4 s, short of the event at 0.45. The fifth passes it, so
        // the event is heard at 0.5 and not at its own time.
        host.RunFrames(4);
        Assert.Empty(listener.heard);
        host.RunFrames(1);
        Assert.Equal([("SpawnObject", "PresentBox", 0.5f)], listener.heard.Select(h => (h.Function, h.Parameter, MathF.Round(h.Time, 2))));
        host.RunFrames(20);
        Assert.Single(listener.heard);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_on_every_cycle_including_the_one_at_its_start()
    {
        animator.Play("Idle");
        host.RunFrames(10); // a second: two cycles of half a second
        // Only the first four are compared, because the second ends right where a third cycle
        // would fire its starting event.
        Assert.Equal(["", "middle", "", "middle"], listener.heard.Select(h => h.Parameter).Take(4));
    }

    [Fact]
    public void Events_of_a_state_left_before_their_time_never_fire()
    {
        host.RunFrames(2);
        // The fade takes half of Idle's 0.5 s, so Open goes on playing from 0.2 s while it fades
        // out. Its event at 0.45 must stay silent all the same.
        animator.CrossFade("Idle", 0.5f);
        listener.heard.Clear();
        host.RunFrames(10);
        Assert.DoesNotContain(listener.heard, h => h.Function == "SpawnObject");
    }
}
