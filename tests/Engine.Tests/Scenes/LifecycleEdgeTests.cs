/*
 * Checks that lifecycle calls come only from real changes of state, and that Start runs at most
 * once and only in a frame. The tests drive Probe components through a HeadlessHost and read the
 * shared journal. NewProbe hands back a live probe whose Awake and OnEnable are already noted,
 * though no frame has run yet.
 */
using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Scenes;

/// <summary>The lifecycle's edges: repeated switches, a sync of a live object, and components that never reach their first frame.</summary>
public class LifecycleEdgeTests
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;
    readonly List<string> journal = [];

    public LifecycleEdgeTests() => host = new HeadlessHost(runtime);

    /// <summary>
    /// Adds the probe while the object is inactive, because Awake runs on activation and must
    /// already find the test's journal and label.
    /// </summary>
    Probe NewProbe(SceneObject? parent = null)
    {
        var obj = new SceneObject("p", parent);
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        probe.journal = journal;
        probe.label = "p";
        obj.SetActive(true);
        return probe;
    }

    [Fact]
    public void Enabling_an_enabled_component_or_activating_an_active_object_calls_nothing()
    {
        var probe = NewProbe();
        host.RunFrames(1);
        journal.Clear();

        probe.Enabled = true;
        probe.SceneObject.SetActive(true);
        host.RunFrames(1);

        Assert.Equal(["p.Update"], journal);
    }

    [Fact]
    public void A_live_objects_routines_survive_a_sync_that_leaves_it_running()
    {
        var probe = NewProbe();
        int ticks = 0;
        IEnumerator Count()
        {
            while (true) { ticks++; yield return null; }
        }
        probe.StartRoutine(Count());
        var other = new SceneObject("other");

        probe.Enabled = true;
        probe.SceneObject.SetParent(other);
        probe.SceneObject.SetActive(true);
        host.RunFrames(3);

        // One tick comes from starting the routine and one from each of the three frames; a
        // routine dropped by the calls above would fall short of 4.
        Assert.Equal(4, ticks);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void Start_never_runs_on_a_component_gone_before_its_first_frame(string how)
    {
        // No frame has run yet, so Start is still pending when the switch below takes the
        // component away.
        var probe = NewProbe();
        switch (how)
        {
            case "disabled": probe.Enabled = false; break;
            case "deactivated": probe.SceneObject.SetActive(false); break;
            default: probe.SceneObject.Destroy(); break;
        }
        host.RunFrames(2);

        Assert.DoesNotContain("p.Start", journal);
    }

    [Fact]
    public void Start_runs_once_however_often_the_component_is_switched()
    {
        var probe = NewProbe();
        // Disabled before the first frame, so Start first runs in pass 0 of the loop; the five
        // enables after that must not repeat it.
        probe.Enabled = false;
        host.RunFrames(1);
        for (int i = 0; i < 3; i++)
        {
            probe.Enabled = true;
            host.RunFrames(1);
            probe.Enabled = false;
            probe.Enabled = true;
            host.RunFrames(1);
            probe.Enabled = false;
        }

        Assert.Single(journal, "p.Start");
    }
}
