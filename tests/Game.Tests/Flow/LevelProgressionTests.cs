/*
 * Tests how the level list moves through its entries and keeps its place in the store. Two numbers
 * are followed side by side: the position in the list, which wraps, and the virtual index behind
 * the number shown to the player, which goes on counting. Most tests use a bare list of empty
 * levels on a new runtime; the last goes through a whole FlowGame and its LevelManager.
 */
using Engine;
using Engine.Storage;

public class LevelProgressionTests
{
    static GameLevelSystem System(int levels, int restart, IKeyValueStore? store = null)
    {
        // The runtime has to exist first, since it brings the store. The stored numbers are
        // already in the system when this method returns, with no further call.
        var runtime = new Runtime(new RuntimeOptions { Store = store });
        var system = new GameLevelSystem { levels = Enumerable.Range(0, levels).Select(_ => (Level)new GameLevel()).ToArray(), restartLevelIndex = restart };
        runtime.Resources.Register(system);
        return system;
    }

    [Fact]
    public void Past_the_end_play_goes_on_at_the_restart_position_while_the_shown_number_counts_up()
    {
        var system = System(levels: 3, restart: 1);
        var seen = new List<(int position, int shown)>();
        // With three entries and restart at 1, the position goes 0, 1, 2, 1, 2 while the virtual
        // index goes 0 to 4. The list adds one to the latter, as the player sees it.
        for (int i = 0; i < 4; i++)
        {
            system.ProceedToNextLevel();
            seen.Add((system.currentLevelIndex, system.virtualLevelIndexForUI + 1));
        }
        Assert.Equal([(1, 2), (2, 3), (1, 4), (2, 5)], seen);
        Assert.Equal(2, Runtime.Current.Store.GetInt("level"));
        // The store holds the virtual index itself, 4, and not the shown number 5.
        Assert.Equal(4, Runtime.Current.Store.GetInt("virtualLevel"));
    }

    [Fact]
    public void SetLevel_sets_and_stores_both_numbers()
    {
        var system = System(levels: 10, restart: 0);
        system.SetLevel(4);
        Assert.Equal((4, 4), (system.CurrentLevelIndex, system.VirtualLevelIndexForUI));
        Assert.Equal((4, 4), (Runtime.Current.Store.GetInt("level"), Runtime.Current.Store.GetInt("virtualLevel")));
        system.ResetLevels();
        Assert.Equal((0, 0), (Runtime.Current.Store.GetInt("level"), Runtime.Current.Store.GetInt("virtualLevel")));
    }

    [Theory]
    [InlineData(3, 1, 0, 0, 0, 0)]   // at the first entry with shown number 1: nothing to go back to
    [InlineData(10, 0, 0, 10, 9, 9)] // after a whole round: back to the last entry
    [InlineData(10, 0, 5, 5, 4, 4)]
    [InlineData(1, 0, 0, 3, 0, 2)]   // a single level stays at position 0
    public void Stepping_back(int levels, int restart, int position, int virtualIndex, int expectedPosition, int expectedVirtual)
    {
        var system = System(levels, restart);
        // Both numbers are set directly, so that a row can start from a pair such as position 0
        // with virtual index 10.
        system.CurrentLevelIndex = position;
        system.VirtualLevelIndexForUI = virtualIndex;
        system.ProceedToPreviousLevel();
        Assert.Equal((expectedPosition, expectedVirtual), (system.currentLevelIndex, system.virtualLevelIndexForUI));
    }

    [Fact]
    public void Loading_reads_both_keys_and_stores_the_shown_number_again_but_not_the_position()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("level", 2);
        store.SetInt("virtualLevel", 7);
        var system = System(levels: 3, restart: 0, store);
        Assert.Equal((2, 7), (system.currentLevelIndex, system.virtualLevelIndexForUI));
        Assert.Same(system.levels[2], system.Current);

        var fresh = new MemoryKeyValueStore();
        System(levels: 3, restart: 0, fresh);
        Assert.False(fresh.HasKey("level"));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, fresh.GetInt("virtualLevel", -1));
        Assert.True(fresh.HasKey("virtualLevel"));
    }

    [Fact]
    public void A_fresh_player_sees_level_1_of_the_first_entry()
    {
        var game = new FlowGame([1, 1]);
        var manager = LevelManager.Instance!;
        Assert.Equal(1, manager.GetCurrentLevelNumber());
        Assert.Equal("Level 1", manager.GetCurrentLevelString());
        Assert.Same(game.Levels.levels[0], manager.GetCurrentLevel());
    }
}
