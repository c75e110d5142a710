/*
 * Checks whom an EventChannel calls, in what order, and what happens when the set changes during a
 * raise. Code subscribes with plain handlers, while EventListener components subscribe by being
 * enabled. The two helpers build such components, and everything called writes its name into the
 * shared list, so a test compares one sequence. Within each group the newest subscriber comes
 * first, and components come before handlers.
 */
using Engine.Events;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Events;

public sealed class EventChannelTests
{
    readonly Runtime runtime = new();
    readonly List<string> calls = [];

    Action Record(string name) => () => calls.Add(name);

    EventListener Listener(EventChannel channel, string name)
    {
        var listener = new SceneObject(name).AddComponent<EventListener>();
        // Switched off while its fields are set, so that enabling it joins the channel just
        // assigned. The moment of enabling decides its place in the order.
        listener.Enabled = false;
        listener.channel = channel;
        listener.response = Record(name);
        listener.Enabled = true;
        return listener;
    }

    EventListener<int> ValueListener(EventChannel<int> channel, string name)
    {
        var listener = new SceneObject(name).AddComponent<EventListener<int>>();
        listener.Enabled = false;
        listener.channel = channel;
        listener.response = v => calls.Add($"{name}({v})");
        listener.Enabled = true;
        return listener;
    }

    /// <summary>
    /// Gives handlers an identity: two delegates made from Hit of the same counter are equal, while
    /// those of different counters are not.
    /// </summary>
    sealed class Counter(List<string> calls, string name)
    {
        public void Hit() => calls.Add(name);
    }

    [Fact]
    public void Listener_components_then_handlers_are_called_newest_first()
    {
        var channel = new EventChannel();
        channel.AddHandler(Record("H1"));
        Listener(channel, "L1");
        channel.AddHandler(Record("H2"));
        Listener(channel, "L2");

        channel.Raise();

        Assert.Equal(["L2", "L1", "H2", "H1"], calls);
    }

    [Fact]
    public void The_same_handler_is_kept_once_and_removing_an_absent_one_does_nothing()
    {
        var channel = new EventChannel();
        var a = new Counter(calls, "A");
        var b = new Counter(calls, "B");
        channel.AddHandler(a.Hit);
        channel.AddHandler(b.Hit);
        // This makes a new delegate that equals the first one, so it is recognised as already
        // present and does not move to the newest place.
        channel.AddHandler(a.Hit);
        channel.RemoveHandler(new Counter(calls, "C").Hit);

        channel.Raise();

        // A stays where it was first added, so it is still the older one.
        Assert.Equal(["B", "A"], calls);
    }

    [Fact]
    public void A_value_channel_calls_value_listeners_plain_listeners_value_handlers_then_plain_handlers()
    {
        var channel = new EventChannel<int>();
        channel.AddHandler(Record("H1"));
        channel.AddHandler(v => calls.Add($"VH1({v})"));
        Listener(channel, "L1");
        ValueListener(channel, "VL1");
        channel.AddHandler(Record("H2"));
        channel.AddHandler(v => calls.Add($"VH2({v})"));
        Listener(channel, "L2");
        ValueListener(channel, "VL2");

        channel.Raise(7);
        Assert.Equal(["VL2(7)", "VL1(7)", "L2", "L1", "VH2(7)", "VH1(7)", "H2", "H1"], calls);

        calls.Clear();
        // Raised without a value, the channel has nothing to pass to the value listeners and
        // handlers, so only the plain ones are called.
        channel.Raise();
        Assert.Equal(["L2", "L1", "H2", "H1"], calls);
    }

    [Fact]
    public void A_listener_component_hears_its_channel_only_while_enabled()
    {
        var channel = new EventChannel();
        var first = Listener(channel, "first");
        Listener(channel, "second");

        first.Enabled = false;
        channel.Raise();
        Assert.Equal(["second"], calls);

        calls.Clear();
        first.Enabled = true;
        channel.Raise();
        // Enabling joins the channel anew, so the older listener now counts as the newest and is
        // called before the other.
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        first.SceneObject.Destroy();
        new HeadlessHost(runtime).RunFrames(1);
        channel.Raise();
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void Handlers_removed_during_a_raise_are_skipped_and_those_added_wait_for_the_next()
    {
        var channel = new EventChannel();
        Action older = Record("older");
        Action self = null!;
        // Declared before it is assigned because the lambda has to name itself in order to remove
        // itself.
        self = () => { calls.Add("self"); channel.RemoveHandler(self); };
        channel.AddHandler(older);
        channel.AddHandler(Record("kept"));
        channel.AddHandler(self);
        channel.AddHandler(() =>
        {
            calls.Add("newest");
            // The older handler comes last in this raise, so it is removed before its turn and
            // must not be called from a list taken at the start.
            channel.RemoveHandler(older);
            channel.AddHandler(Record("added"));
        });

        channel.Raise();
        Assert.Equal(["newest", "self", "kept"], calls);

        calls.Clear();
        channel.Raise();
        // The handler added in the first raise is now the newest. The two that were removed stay
        // away.
        Assert.Equal(["added", "newest", "kept"], calls);
    }

    [Fact]
    public void A_listener_disabled_during_a_raise_is_skipped()
    {
        var channel = new EventChannel();
        var older = Listener(channel, "older");
        var newer = Listener(channel, "newer");
        // Appended to the recording response, so the listener writes its name first and then
        // disables the other before its turn comes.
        newer.response += () => older.Enabled = false;

        channel.Raise();

        Assert.Equal(["newer"], calls);
    }

    [Fact]
    public void A_raise_from_inside_a_raise_runs_in_full()
    {
        var channel = new EventChannel<int>();
        channel.AddHandler(v => calls.Add($"A({v})"));
        channel.AddHandler(v =>
        {
            calls.Add($"B({v})");
            // The condition stops the nested raise from raising again. The newer B runs first, so
            // the whole raise of 2 finishes before A hears the 1.
            if (v == 1) channel.Raise(2);
        });

        channel.Raise(1);

        Assert.Equal(["B(1)", "B(2)", "A(2)", "A(1)"], calls);
    }

    [Fact]
    public void A_shared_value_announces_each_change()
    {
        var aspect = new SharedValue<float>(1.5f);
        aspect.Changed.AddHandler(v => calls.Add($"{v}"));

        // Equal to the starting value, so nothing is announced, and the same goes for the repeated
        // 0.5 below. Of three assignments one is heard.
        aspect.Value = 1.5f;
        aspect.Value = 0.5f;
        aspect.Value = 0.5f;

        Assert.Equal(0.5f, aspect.Value);
        Assert.Equal(["0.5"], calls);
    }
}
