/*
 * Tests the components that turn engine moments (contacts, scene loads, lifecycle steps, clicks)
 * and event channels into authored actions. Contact tests build a zone with Zone, move the shared
 * mover onto it with Enter and let the host run 0.1 frames until any delay has passed. Proxy and
 * text tests configure a template through Wired and raise its channel by hand. Each test collects
 * what its handlers heard in a list and compares count, order or time.
 */
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
namespace Game.Tests.Framework;

public class EventRaiserTests
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;
    readonly SceneObject mover;

    public EventRaiserTests()
    {
        host = new HeadlessHost(runtime, 0.1f);
        // Starts at x = -5, clear of the zone at the origin, so that a contact begins only when a
        // test moves it.
        mover = new SceneObject("Mover") { Position = new Vector3(-5, 0, 0), Tag = "Player" };
        mover.AddComponent<BoxCollider>();
        mover.AddComponent<Rigidbody>().IsKinematic = true;
    }

    /// <summary>A trigger zone at the origin carrying raiser <typeparamref name="T"/> for objects tagged "Player".</summary>
    (T Raiser, List<(Collider Other, float Time)> Heard) Zone<T>(float delay = 0, bool trigger = true) where T : EventRaiser, new()
    {
        var zone = new SceneObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = trigger;
        var raiser = zone.AddComponent<T>();
        var heard = new List<(Collider, float)>();
        // The two raiser families pass different arguments, a collider or a collision, so each is
        // hooked up in its own case and reduced to the same pair of collider and clock time.
        switch (raiser)
        {
            case TriggerEventRaiser t:
                (t.tag, t.startDuration) = ("Player", delay);
                t.onHappened.AddAuthored(other => heard.Add((other, runtime.Clock.Time)));
                break;
            case CollisionEventRaiser c:
                (c.tag, c.startDuration) = ("Player", delay);
                c.onHappened.AddAuthored(collision => heard.Add((collision.Collider, runtime.Clock.Time)));
                break;
        }
        return (raiser, heard);
    }

    /// <summary>
    /// The move alone raises nothing; the frame run after it lets physics notice the overlap.
    /// </summary>
    void Enter() { mover.Position = Vector3.Zero; host.RunFrames(1); }

    [Fact]
    public void A_trigger_raiser_ignores_other_tags_and_for_its_own_logs_one_line_and_acts_after_its_delay()
    {
        var (raiser, heard) = Zone<TriggerEnter>(delay: 0.25f);
        mover.Tag = "Untagged";
        Enter();
        Assert.Empty(heard);
        // The mover has to leave and a frame has to pass, or the second Enter would find it
        // already inside and no new entry would be raised.
        mover.Position = new Vector3(-5, 0, 0);
        host.RunFrames(1);

        mover.Tag = "Player";
        // Cleared so that the single line expected below can only come from the entry with the
        // matching tag.
        runtime.Log.Clear();
        Enter();
        var entered = runtime.Clock.Time;
        host.RunFrames(5);

        var line = Assert.Single(runtime.Log.Entries);
        Assert.Equal("[TriggerEventRaiser]: Game.Framework.EventRaisers.Triggers.TriggerEnter", line.Message);
        Assert.Same(raiser.SceneObject, line.Context);
        var (other, at) = Assert.Single(heard);
        Assert.Same(mover.GetComponent<BoxCollider>(), other);
        // A delay of 0.25 ends between two frames of 0.1, so the action may come up to one frame
        // late: 0.35, plus a little for rounding.
        Assert.InRange(at - entered, 0.25f, 0.35f + 1e-4f);
    }

    [Fact]
    public void Disabled_contacts_are_no_ops_until_enabled_and_a_contact_already_taken_is_delivered_anyway()
    {
        var (raiser, heard) = Zone<TriggerEnter>(delay: 0.5f);
        raiser.DisableEvent();
        Assert.Equal(new Color(1, 0, 0, 1), raiser.GetColor());
        Enter();
        mover.Position = new Vector3(-5, 0, 0);
        // Ten frames are 1 second, twice the delay, so a contact that had merely been postponed
        // would show up here.
        host.RunFrames(10);
        Assert.Empty(heard);

        raiser.EnableEvent();
        Assert.Equal(new Color(0, 1, 0, 1), raiser.GetColor());
        Enter();
        // Both switches are turned off while the delay is still running. The one delivery that
        // follows shows that they are checked when the contact is taken, not when it is delivered.
        raiser.DisableEvent();
        raiser.Enabled = false;
        host.RunFrames(10);
        Assert.Single(heard);
    }

    [Fact]
    public void Staying_inside_schedules_one_delayed_invocation_per_physics_step()
    {
        var (raiser, heard) = Zone<TriggerStay>(delay: 0.5f);
        var listener = 0;
        // A run-time listener must be called as often as the authored one.
        raiser.AddListener(_ => listener++);
        Enter();               // the first step only enters
        host.RunFrames(4);     // four steps inside
        mover.Position = new Vector3(-5, 0, 0);
        host.RunFrames(10);

        Assert.Equal(4, heard.Count);
        Assert.Equal(4, listener);
        // Pairs each time with the one after it. Four calls give three gaps of one 0.1 step, so
        // each stay waits out its own delay and none is merged with another.
        Assert.All(heard.Zip(heard.Skip(1)), p => Assert.Equal(0.1f, p.Second.Time - p.First.Time, 3));
    }

    [Fact]
    public void A_collision_raiser_tests_the_tag_of_the_other_object_and_logs_its_own_family()
    {
        // With trigger off the zone is a solid collider, which produces collisions instead of
        // trigger contacts.
        var (_, heard) = Zone<CollisionEnter>(trigger: false);
        Enter();
        host.RunFrames(1);

        Assert.Equal("[CollisionEventRaiser]: Game.Framework.EventRaisers.Collisions.CollisionEnter", Assert.Single(runtime.Log.Entries).Message);
        Assert.Same(mover.GetComponent<BoxCollider>(), Assert.Single(heard).Other);
    }

    [Fact]
    public void Scene_loaded_raises_for_scenes_loaded_beside_the_others_only()
    {
        runtime.Scenes.AddToBuild(new SceneDefinition("Game", _ => { }));
        runtime.Scenes.AddAdditive(new SceneDefinition("Level1", _ => { }));
        var raiser = new SceneObject("Listener").AddComponent<SceneLoaded>();
        // Loading scene 0 replaces what is loaded, so the listener must be kept or it would be
        // gone before the additive load.
        runtime.Scenes.KeepAcrossLoads(raiser.SceneObject);
        var heard = new List<string>();
        raiser.onHappened.AddAuthored(e => heard.Add($"{e.Scene.Name} {e.Mode}"));

        runtime.Scenes.LoadScene(0);
        host.RunFrames(1);
        runtime.Scenes.LoadSceneAdditive("Level1");
        host.RunFrames(1);
        // Level1 is loaded a second time while the raiser is disabled. Together with the plain
        // load of "Game" that makes two loads that must not be heard, leaving one entry.
        raiser.Enabled = false;
        runtime.Scenes.UnloadScene("Level1");
        runtime.Scenes.LoadSceneAdditive("Level1");
        host.RunFrames(1);

        Assert.Equal(["Level1 Additive"], heard);
    }

    /// <summary>A copy of a template carrying <typeparamref name="T"/> as <paramref name="wire"/> authors it.</summary>
    static T Wired<T>(string name, Action<T> wire) where T : Component, new()
    {
        // The fields are set on the template, so the copy already has its channel and settings
        // when its own lifecycle callbacks run.
        var template = SceneObject.Template(name);
        wire(template.AddComponent<T>());
        return SceneObject.Instantiate(template).GetComponent<T>()!;
    }

    static (RandomGameEventProxy Proxy, List<int> Chosen, EventChannel Channel) Proxy(int authored, int count = 1, bool once = false, float delay = 0)
    {
        var channel = new EventChannel("Tick");
        var chosen = new List<int>();
        var proxy = Wired<RandomGameEventProxy>("Proxy", p =>
        {
            (p.gameEvent, p.eventCountToTrigger, p.raiseOnce, p.delay) = (channel, count, once, delay);
            for (int i = 0; i < authored; i++)
            {
                // A lambda captures the loop variable itself, which all passes share. Without this
                // copy every action would add the final value of i instead of its own index.
                var k = i;
                p.onGameEventTriggered.AddAuthored(() => chosen.Add(k));
            }
        });
        return (proxy, chosen, channel);
    }

    [Fact]
    public void A_random_proxy_runs_exactly_one_of_its_authored_actions_per_raise_after_its_delay_drawn_from_the_seeded_random()
    {
        var (proxy, chosen, channel) = Proxy(authored: 3, delay: 0.3f);
        var runtimeHandler = 0;
        proxy.onGameEventTriggered.AddListener(() => runtimeHandler++);

        // The delay of 0.3 is still running after two frames of 0.1 and over after four, so each
        // raise is finished before the next one starts.
        for (int i = 0; i < 12; i++)
        {
            channel.Raise();
            host.RunFrames(2);
            Assert.Equal(i, chosen.Count);
            host.RunFrames(2);
            Assert.Equal(i + 1, chosen.Count);
        }

        // Authored actions take turns by chance, but the run-time handler runs on each of the 12
        // raises.
        Assert.Equal(12, runtimeHandler);
        Assert.Equal(3, chosen.Distinct().Count());
        // The same seed draws the same choices.
        var again = new Runtime();
        // Range leaves out its upper end, so it yields 0 to 2. The lists agree only if the proxy
        // makes exactly one such draw per raise.
        Assert.Equal(chosen, Enumerable.Range(0, 12).Select(_ => again.Random.Range(0, 3)));
    }

    [Fact]
    public void A_proxy_counts_raises_up_to_its_count_and_raise_once_removes_it_after_one_forward_that_still_runs()
    {
        var (_, chosen, channel) = Proxy(authored: 1, count: 3);
        // With a count of 3, the third and sixth raises are forwarded and the seventh only begins
        // a new count, which gives 2.
        for (int i = 0; i < 7; i++) channel.Raise();
        host.RunFrames(1);
        Assert.Equal(2, chosen.Count);

        var (once, onceChosen, onceChannel) = Proxy(authored: 2, once: true, delay: 0.5f);
        onceChannel.Raise();
        // Raised again before any frame has run: the proxy has had its one forward, so this must
        // add nothing, while the first forward still arrives after the object is destroyed.
        onceChannel.Raise();
        host.RunFrames(10);
        Assert.True(once.SceneObject.IsDestroyed);
        Assert.Single(onceChosen);
    }

    [Fact]
    public void A_proxy_without_authored_actions_runs_only_its_run_time_handlers()
    {
        var (proxy, _, channel) = Proxy(authored: 0);
        var ran = 0;
        proxy.onGameEventTriggered.AddListener(() => ran++);
        channel.Raise();
        host.RunFrames(1);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_random_text_raiser_writes_one_of_its_texts_into_each_label_that_is_set()
    {
        var channel = new EventChannel("Tick");
        var label = new SceneObject("Label").AddComponent<Label>();
        var sign = new SceneObject("Sign").AddComponent<TextMesh>();
        var raiser = Wired<RandomTextEventRaiser>("Texts", r =>
            (r.gameEvent, r.randomTexts, r.raiseOnce, r.label, r.worldText) = (channel, ["Great!", "Nice!", "Wow!"], true, label, sign));

        channel.Raise();
        // Read before the next raise and before any frame, so the text must be written within the
        // first raise. The sign is compared with it after the second.
        var shown = label.Text;
        channel.Raise();
        host.RunFrames(1);

        Assert.Contains(shown, raiser.randomTexts);
        Assert.Equal(shown, sign.Text);
        Assert.True(raiser.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_random_text_raiser_without_texts_is_a_configuration_error_naming_its_object()
    {
        var channel = new EventChannel("Tick");
        Wired<RandomTextEventRaiser>("Texts", r => r.gameEvent = channel);
        // The exception passes from the raiser through the channel to whoever raised it.
        Assert.Contains("'Texts'", Assert.Throws<InvalidOperationException>(channel.Raise).Message);
    }

    [Fact]
    public void The_lifecycle_raisers_and_the_click_raiser_fire_on_their_moments()
    {
        var heard = new List<string>();
        var template = SceneObject.Template("Wired");
        template.AddComponent<CreatedRaiser>().onHappened.AddAuthored(() => heard.Add("created"));
        template.AddComponent<EnabledRaiser>().onHappened.AddAuthored(() => heard.Add("enabled"));
        template.AddComponent<StartRaiser>().onHappened.AddAuthored(() => heard.Add("started"));
        template.AddComponent<DisabledRaiser>().onHappened.AddAuthored(() => heard.Add("disabled"));
        template.AddComponent<BoxCollider>();
        template.AddComponent<OnClick>().onClicked.AddAuthored(() => heard.Add("clicked"));
        var game = new SceneObject("Game").AddComponent<GameEventRaiser>();
        game.Raise(); // no actions set: nothing happens
        game.onHappened = new ActionList();
        game.onHappened.AddAuthored(() => heard.Add("raised"));
        game.Raise();
        // The camera looks at the origin from z = -10, so a tap in the middle of the screen meets
        // the box collider of the copy.
        new SceneObject("Camera") { Tag = Camera.MainCameraTag, Position = new Vector3(0, 0, -10) }.AddComponent<Camera>();

        var copy = SceneObject.Instantiate(template);
        host.RunFrames(1);
        runtime.Input.QueueTap(new Vector2(runtime.Screen.Width / 2f, runtime.Screen.Height / 2f));
        host.RunFrames(1);
        // Deactivating the copy is what brings the last entry, "disabled".
        copy.SetActive(false);

        Assert.Equal(["raised", "created", "enabled", "started", "clicked", "disabled"], heard);
    }
}
