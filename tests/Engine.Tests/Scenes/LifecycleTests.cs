/*
 * Checks when each lifecycle method runs as objects are activated, disabled, destroyed or spawned,
 * and which objects the searches find. Activation and enabling call Awake, OnEnable and OnDisable
 * at once, while Start, Update and destruction wait for a frame of the HeadlessHost. Tests
 * therefore compare the Probe journal both before and after RunFrames.
 */
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Scenes;

public class LifecycleTests
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;

    public LifecycleTests() => host = new HeadlessHost(runtime);

    /// <summary>
    /// Returns with obj active, so the journal already holds the Awake and OnEnable entries.
    /// </summary>
    Probe NewProbe(SceneObject obj, List<string> journal, string label = "p")
    {
        // Add to an inactive object so the fields are set before Awake.
        obj.SetActive(false);
        var p = obj.AddComponent<Probe>();
        p.journal = journal;
        p.label = label;
        obj.SetActive(true);
        return p;
    }

    [Fact]
    public void Runs_in_the_documented_order_through_a_whole_life()
    {
        var journal = new List<string>();
        var obj = new SceneObject("a");
        var probe = NewProbe(obj, journal);
        host.RunFrames(2);
        probe.Enabled = false;
        probe.Enabled = true;
        obj.Destroy();
        // Destroy has been called by now but adds nothing: these seven entries are the whole
        // journal until the next frame.
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.Update", "p.OnDisable", "p.OnEnable"], journal);

        host.RunFrames(1);
        // An object marked for destruction still gets its Update in that frame; OnDisable and
        // OnDestroy follow at its end.
        Assert.Equal(["p.Update", "p.OnDisable", "p.OnDestroy"], journal.Skip(7));
        Assert.True(obj.IsDestroyed);
        Assert.True(probe.IsDestroyed);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame()
    {
        var journal = new List<string>();
        var obj = new SceneObject("a");
        NewProbe(obj, journal);
        obj.Destroy();
        Assert.False(obj.IsDestroyed);
        // Until the frame ends the object is still part of the scene, so searches must go on
        // finding it.
        Assert.NotNull(runtime.Scenes.FindFirst<Probe>());
        host.RunFrames(1);
        Assert.True(obj.IsDestroyed);
        Assert.Null(runtime.Scenes.FindFirst<Probe>());
        Assert.Empty(runtime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Awake_waits_until_the_object_is_first_active()
    {
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child", parent);
        var probe = child.AddComponent<Probe>();
        probe.journal = journal;
        host.RunFrames(1);
        Assert.Empty(journal);

        parent.SetActive(true);
        // No frame runs in between: activating the parent wakes the child inside SetActive. The
        // label is Probe's default, as none was set.
        Assert.Equal(["probe.Awake", "probe.OnEnable"], journal);
        parent.SetActive(false);
        Assert.Equal("probe.OnDisable", journal[^1]);
    }

    [Fact]
    public void Templates_never_run_and_are_never_found()
    {
        var journal = new List<string>();
        var template = SceneObject.Template("template");
        // The journal can be set after AddComponent here, because a component on a template is not
        // woken by being added.
        template.AddComponent<Probe>().journal = journal;
        host.RunFrames(2);
        Assert.Empty(journal);
        Assert.Null(runtime.Scenes.FindFirst<Probe>());
        Assert.False(template.IsInScene);
    }

    [Fact]
    public void A_component_created_during_update_starts_on_the_next_frame()
    {
        var journal = new List<string>();
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        spawner.journal = journal;
        host.RunFrames(1);
        // These two entries were written inside the spawner's own Update, by SetActive(true);
        // Start has to wait for the next frame.
        Assert.Equal(["spawned.Awake", "spawned.OnEnable"], journal);
        host.RunFrames(1);
        Assert.Equal(["spawned.Start", "spawned.Update"], journal.Skip(2));
    }

    [Fact]
    public void Searches_skip_inactive_objects_unless_asked()
    {
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", root);
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.NotNull(root.GetComponentInChildren<Probe>(includeInactive: true));
        // The upward search begins at the object itself: the probe sits on hidden, and root has
        // none.
        Assert.Null(hidden.GetComponentInParent<Probe>());
        Assert.NotNull(hidden.GetComponentInParent<Probe>(includeInactive: true));
    }

    public class Spawner : Component
    {
        public List<string> journal = [];
        /// <summary>
        /// Limits the spawner to one object; without it the second frame would spawn another and
        /// add its entries to the journal.
        /// </summary>
        bool done;

        protected internal override void Update()
        {
            if (done) return;
            done = true;
            var obj = new SceneObject("spawned");
            obj.SetActive(false);
            var p = obj.AddComponent<Probe>();
            p.journal = journal;
            p.label = "spawned";
            obj.SetActive(true);
        }
    }
}
