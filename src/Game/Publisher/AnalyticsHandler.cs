namespace Game.Publisher;

/// <summary>Turns the game's turning points into progress reports to the publisher's kit: levels as missions, sub-levels as mini-levels.</summary>
public sealed class AnalyticsHandler : Component
{
    public const string LevelStartedLog = "<color=red>Level Started,                        -----     MissionID: {0}</color>";
    public const string SubLevelStartedLog = "<color=green>SubLevel Started,                -----     MiniMissionID {0}</color>";
    public const string LevelCompletedLog = "<color=red>Level Completed,                 -----     MissionID: {0}</color>";
    public const string LevelFailedLog = "<color=red>Level Failed,                -----     MissionID: {0}</color>";
    public const string SubLevelCompletedLog = "<color=green>SubLevel Completed,         -----     MiniMissionID {0}</color>";
    public const string SubLevelFailedLog = "<color=green>SubLevel Failed,                    -----     MiniMissionID {0}</color>";

    /// <summary>The kit the reports go to; handed in by the scene that builds the handler.</summary>
    [NonSerialized] public PublisherKit? kit;

    protected override void Awake()
    {
        var bus = EventManager.Required;
        bus.SubscribeEvent(GameEventType.LevelStart, OnLevelStart);
        bus.SubscribeEvent(GameEventType.SubLevelStart, OnSubLevelStart);
        bus.SubscribeEvent(GameEventType.LevelCompleted, OnLevelCompleted);
        bus.SubscribeEvent(GameEventType.LevelFailed, OnLevelFailed);
        bus.SubscribeEvent(GameEventType.SubLevelCompleted, OnSubLevelCompleted);
        bus.SubscribeEvent(GameEventType.SubLevelFailed, OnSubLevelFailed);
    }

    /// <summary>The shown level number, never the list position.</summary>
    static int LevelNumber => LevelSystem.Required.virtualLevelIndexForUI + 1;

    static int SubLevelNumber => BoardController.CurrentSubLevelIndex + 1;

    PublisherKit Kit => kit ?? throw new InvalidOperationException("The reports were handed no kit.");

    void OnLevelStart()
    {
        var n = LevelNumber;
        Log(LevelStartedLog, n);
        Kit.ReportMissionStarted(n, new() { [$"Start Level {n}"] = $"Level {n}" });
    }

    void OnSubLevelStart()
    {
        var k = SubLevelNumber;
        Log(SubLevelStartedLog, k);
        Kit.ReportMiniLevelStarted(k, new() { [$"Start SubLevel {k}"] = $"SubLevel {k}" });
    }

    void OnLevelCompleted()
    {
        var n = LevelNumber;
        Log(LevelCompletedLog, n);
        Kit.ReportMissionCompleted(new() { [$"Complete Level {n}"] = $"Level {n}" });
    }

    void OnLevelFailed()
    {
        var n = LevelNumber;
        Log(LevelFailedLog, n);
        Kit.ReportMissionFailed(new() { [$"Fail Level {n}"] = $"Level {n}" });
    }

    void OnSubLevelCompleted()
    {
        Log(SubLevelCompletedLog, SubLevelNumber);
        Kit.ReportMiniLevelCompleted();
    }

    void OnSubLevelFailed()
    {
        Log(SubLevelFailedLog, SubLevelNumber);
        Kit.ReportMiniLevelFailed();
    }

    static void Log(string format, int number) => Runtime.Current.Log.Info(string.Format(format, number));
}
