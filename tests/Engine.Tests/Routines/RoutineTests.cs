/*
 * Checks when the body of a routine runs: at once on starting, up to its first wait, and after
 * that only as the HeadlessHost runs frames. Routines are started on a component, the owner or a
 * second one, and end when their body ends, when they are stopped or when their object is switched
 * off. The bodies write to the shared log, so its order shows what ran and when.
 */
using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Routines;

public class RoutineTests
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;
    readonly Probe owner;
    readonly List<string> log = [];

    public RoutineTests()
    {
        host = new HeadlessHost(runtime);
        owner = new SceneObject("owner").AddComponent<Probe>();
    }

    /// <summary>
    /// Has one wait of a single frame and one of half a second, so each letter in the log marks how
    /// far the routine has come.
    /// </summary>
    IEnumerator Steps()
    {
        log.Add("a");
        yield return null;
        log.Add("b");
        yield return new WaitSeconds(0.5f);
        log.Add("c");
    }

    [Fact]
    public void Starting_runs_at_once_up_to_the_first_wait()
    {
        owner.StartRoutine(Steps());
        Assert.Equal(["a"], log);
        host.RunFrames(1);
        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void A_timed_wait_resumes_once_its_seconds_have_passed()
    {
        var routine = owner.StartRoutine(Steps());
        host.RunFrames(1);
        // At 60 frames a second, 0.5 seconds is 30 frames. The first frame logged b and began the
        // wait, 29 more fall just short, and the next one resumes the routine.
        host.RunFrames(29);
        Assert.Equal(["a", "b"], log);
        host.RunFrames(1);
        Assert.Equal(["a", "b", "c"], log);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_run_nested_bodies()
    {
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner done"); }
        IEnumerator Outer()
        {
            // A bare enumerator runs as part of the outer routine, whereas the one below is a
            // routine in its own right that the outer one waits for. Either way the outer body
            // goes on only after "inner done".
            yield return Inner();
            log.Add("after nested");
            yield return owner.StartRoutine(Inner());
            log.Add("after awaited");
        }
        owner.StartRoutine(Outer());
        host.RunFrames(4);
        Assert.Equal(["inner", "inner done", "after nested", "inner", "inner done", "after awaited"], log);
    }

    [Fact]
    public void Routines_die_with_their_object_and_when_stopped()
    {
        IEnumerator Forever() { while (true) { log.Add("tick"); yield return null; } }
        owner.StartRoutine(Forever());
        var other = new SceneObject("other").AddComponent<Probe>();
        var second = other.StartRoutine(Forever());

        // Both routines logged their first tick on starting, so the two ticks expected below mean
        // that neither ran again.
        owner.SceneObject.SetActive(false);
        second.Stop();
        host.RunFrames(3);
        Assert.Equal(["tick", "tick"], log);
        // Ended routines are dropped from the runtime, not merely held back.
        Assert.Equal(0, runtime.Routines.Count);
    }

    [Fact]
    public void Stop_all_ends_every_routine_of_the_component_only()
    {
        IEnumerator Forever(string name) { while (true) { log.Add(name); yield return null; } }
        owner.StartRoutine(Forever("x"));
        owner.StartRoutine(Forever("y"));
        var other = new SceneObject("other").AddComponent<Probe>();
        other.StartRoutine(Forever("z"));
        // Drops the entries written on starting, so only what runs after the stop is compared.
        log.Clear();

        owner.StopAllRoutines();
        host.RunFrames(1);
        Assert.Equal(["z"], log);
    }
}
