/*
 * Tests the event bus a scene carries and the game manager's operations that raise events through
 * it. The constructor gives the bus a channel for each event type; handlers then write to the
 * shared list heard, whose content and order the tests compare. Some raises go through the bus and
 * some straight to a channel, which tells the bus's own handlers from those added directly. Remap
 * is checked apart from all this, as plain arithmetic.
 */
using Engine;
using Engine.Events;
using Engine.Scenes;

namespace Game.Tests.Flow;

public class EventBusTests
{
    readonly Runtime runtime = new();
    readonly EventManager bus;
    readonly List<string> heard = [];

    public EventBusTests()
    {
        runtime.Resources.Register(new GameManager());
        bus = new SceneObject("bus").AddComponent<EventManager>();
        // RaiseEvent throws for a type with no entry, so each type gets its own channel here.
        foreach (var type in Enum.GetValues<GameEventType>())
            bus.events.Add(new GameEvents { eventType = type, gameEvent = new EventChannel(type.ToString()) });
    }

    void A() => heard.Add("A");
    void B() => heard.Add("B");

    [Fact]
    public void A_handler_subscribed_twice_is_called_once_and_the_newest_first()
    {
        bus.SubscribeEvent(GameEventType.LevelStart, A);
        bus.SubscribeEvent(GameEventType.LevelStart, A);
        bus.SubscribeEvent(GameEventType.LevelStart, B);
        bus.RaiseEvent(GameEventType.LevelStart);
        Assert.Equal(["B", "A"], heard);
        // The repeated A leaves a record too, so there are three records for two calls.
        Assert.Equal(3, bus.subscribedEvents.Count);
    }

    [Fact]
    public void Closing_the_bus_takes_its_handlers_off_every_channel_but_leaves_direct_ones()
    {
        bus.SubscribeEvent(GameEventType.LevelStart, A);
        bus.SubscribeEvent(GameEventType.SubLevelStart, B);
        var channel = bus.GetEvent(GameEventType.LevelStart);
        channel.AddHandler(() => heard.Add("direct"));

        bus.SceneObject.SetActive(false);
        channel.Raise();
        // Raised from the table, past the inactive bus: silence from B shows it was taken off the
        // channel itself.
        bus.events.Single(e => e.eventType == GameEventType.SubLevelStart).gameEvent.Raise();
        Assert.Equal(["direct"], heard);
    }

    [Fact]
    public void Each_operation_raises_its_event_then_sets_the_ended_flag()
    {
        var manager = GameManager.Instance!;
        bool? endedWhenRaised = null;
        // Reads the flag from inside the raise, where it must still be false.
        bus.SubscribeEvent(GameEventType.SubLevelCompleted, () => endedWhenRaised = manager.IsGameEnded);
        foreach (var type in Enum.GetValues<GameEventType>()) bus.SubscribeEvent(type, () => heard.Add(type.ToString()));

        manager.StartLevel();
        Assert.False(manager.IsGameEnded);
        manager.StartSubLevel();
        manager.CompleteSubLevel();
        manager.CompleteLevel();
        Assert.True(manager.IsGameEnded);
        Assert.False(endedWhenRaised);
        manager.FailSubLevel();
        manager.FailLevel();
        Assert.Equal(["LevelStart", "SubLevelStart", "SubLevelCompleted", "LevelCompleted", "SubLevelFailed", "LevelFailed"], heard);
    }

    [Fact]
    public void A_type_missing_from_the_table_is_a_configuration_error()
    {
        bus.events.RemoveAll(e => e.eventType == GameEventType.LevelFailed);
        Assert.Contains("LevelFailed", Assert.Throws<InvalidOperationException>(() => bus.RaiseEvent(GameEventType.LevelFailed)).Message);
    }

    /// <summary>
    /// A source range of zero width (5 to 5) gives the target's start, 1. A reversed range works
    /// too: 2.5 between 10 and 0 is (2.5 - 10) / (0 - 10) = 0.75 of the way.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 100, 200, 15, 200)]
    [InlineData(5, 5, 1, 2, 7, 1)]
    [InlineData(0, 10, 100, 200, 5, 150)]
    [InlineData(0, 10, 100, 200, -3, 100)]
    [InlineData(10, 0, 0, 1, 2.5f, 0.75f)]
    public void Remap_maps_linearly_and_clamps(float a1, float b1, float a2, float b2, float value, float expected) =>
        Assert.Equal(expected, GameManager.Remap(a1, b1, a2, b2, value), 4);
}
