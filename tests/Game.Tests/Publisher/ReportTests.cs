/*
 * Checks what reaches the log and the kit's call record when the game manager announces level and
 * sub-level events, and how the kit answers requests for rewarded ads. The constructor puts a kit
 * and an analytics handler joined to it into the game's scene, and takes the board off the level
 * start event before a test raises it. Tests then drive the manager or the kit directly and read
 * the kit's calls, which start empty for each test.
 */
using Engine.Scenes;

public class ReportTests
{
    readonly FlowGame game = new([1, 1, 1]);
    readonly PublisherKit kit;

    public ReportTests()
    {
        // The board's own start needs the whole interface; the reports need only the events.
        EventManager.Instance!.UnsubscribeEvent(GameEventType.LevelStart, game.Board.OnGameStart);
        kit = new SceneObject("Kit").AddComponent<PublisherKit>();
        new SceneObject("Analytics").AddComponent<AnalyticsHandler>().kit = kit;
    }

    [Fact]
    public void Each_event_logs_its_line_and_makes_its_report_with_the_shown_level_and_sub_level_numbers()
    {
        // Both indices count from 0 and the reports from 1: index 6 is reported as mission 7,
        // sub-level index 1 as 2.
        game.Levels.VirtualLevelIndexForUI = 6;
        BoardController.CurrentSubLevelIndex = 1;
        var manager = GameManager.Instance!;
        // The log is compared whole below, so entries from the set-up must go first.
        game.Runtime.Log.Clear();

        manager.StartLevel();
        manager.StartSubLevel();
        manager.CompleteSubLevel();
        manager.FailSubLevel();
        manager.CompleteLevel();
        manager.FailLevel();

        Assert.Equal(
        [
            "<color=red>Level Started,                        -----     MissionID: 7</color>",
            "<color=green>SubLevel Started,                -----     MiniMissionID 2</color>",
            "<color=green>SubLevel Completed,         -----     MiniMissionID 2</color>",
            "<color=green>SubLevel Failed,                    -----     MiniMissionID 2</color>",
            "<color=red>Level Completed,                 -----     MissionID: 7</color>",
            "<color=red>Level Failed,                -----     MissionID: 7</color>",
        ], game.Runtime.Log.Entries.Select(e => e.Message));
        // The two start calls carry a number, the ends a null one. A call without parameters is
        // compared as an empty string.
        Assert.Equal(
        [
            ("MissionStarted", 7, "Start Level 7=Level 7"),
            ("MiniLevelStarted", 2, "Start SubLevel 2=SubLevel 2"),
            ("MiniLevelCompleted", null, ""),
            ("MiniLevelFailed", null, ""),
            ("MissionCompleted", null, "Complete Level 7=Level 7"),
            ("MissionFailed", null, "Fail Level 7=Level 7"),
        ], kit.Calls.Select(c => (c.Operation, c.Number, string.Join(";", (c.Parameters ?? new Dictionary<string, string>()).Select(p => $"{p.Key}={p.Value}")))));
    }

    [Fact]
    public void Past_the_end_of_the_list_the_mission_number_keeps_counting()
    {
        // Index 2 is the last of three levels, so proceeding wraps the list index to 0 while the
        // mission number goes on from 3 to 4.
        game.Levels.SetLevel(2);
        game.Levels.ProceedToNextLevel();
        GameManager.Instance!.StartLevel();
        Assert.Equal(0, game.Levels.currentLevelIndex);
        Assert.Equal(4, kit.Calls.Single().Number);
    }

    [Fact]
    public void Without_the_simulation_no_ad_is_ready_and_a_show_fails_once()
    {
        var results = new List<bool>();
        Assert.False(kit.IsRewardedAdReady());
        kit.ShowRewardedAd("ContinueAfterFail", results.Add);
        // Two seconds leave time for a second answer, which would make the list longer than one.
        game.Host.RunSeconds(2f);
        Assert.Equal([false], results);
    }

    [Fact]
    public void The_offline_simulation_is_always_ready_and_rewards_once_after_its_delay()
    {
        var settings = game.Runtime.Resources.LoadAll<PublisherSettings>()[0];
        (settings.simulateRewardedAds, settings.simulatedAdSeconds) = (true, 0.5f);
        var results = new List<bool>();
        Assert.True(kit.IsRewardedAdReady());
        kit.ShowRewardedAd("UnlockTrayInGame", results.Add);
        Assert.Empty(results);
        // Just short of the 0.5 s delay, so nothing may have come yet; the 2 s run after it passes
        // the delay and would also show a repeated reward.
        game.Host.RunSeconds(0.45f);
        Assert.Empty(results);
        game.Host.RunSeconds(2f);
        Assert.Equal([true], results);
        Assert.Equal("UnlockTrayInGame", kit.Calls.Last().Placement);
    }

    [Fact]
    public void The_logging_hook_silences_the_debug_log()
    {
        LogController.SetupLogging();
        GameManager.Instance!.StartLevel();
        Assert.DoesNotContain(game.Runtime.Log.Entries, e => e.Message.Contains("MissionID"));
        Assert.Single(kit.Calls);
    }

    [Fact]
    public void The_kits_record_keeps_only_the_latest_calls_so_a_long_session_does_not_grow_it()
    {
        // Numbers run from 1 to KeptCalls + 500, so the first 500 are dropped and the oldest one
        // kept is 501.
        for (int i = 1; i <= PublisherKit.KeptCalls + 500; i++) kit.ReportMiniLevelStarted(i, []);

        Assert.Equal(PublisherKit.KeptCalls, kit.Calls.Count);
        Assert.Equal((501, PublisherKit.KeptCalls + 500), (kit.Calls[0].Number, kit.Calls[^1].Number));
    }
}
