namespace Game.Publisher;

/// <summary>Turns the game's turning points into progress reports to the publisher's kit: levels as missions, sub-levels as mini-levels.</summary>
public sealed class AnalyticsHandler : Component
{
    /// <summary>
    /// Log fills {0} with the one number it is given; a format using {1} as well would throw when
    /// its event arrives.
    /// </summary>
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
        // The bus must exist before this object is created. Handlers run newest first, so
        // subscribing after the board controller lets the mission start be reported before the
        // first mini-level start.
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

    /// <summary>
    /// Counts from 1, so index 0 is reported as 1. It is read while the event is handled, so an end
    /// event must be raised before the index moves on.
    /// </summary>
    static int SubLevelNumber => BoardController.CurrentSubLevelIndex + 1;

    PublisherKit Kit => kit ?? throw new InvalidOperationException("The reports were handed no kit.");

    // What the end of the level and of the sub-level will report, written when they start: the end allocates nothing.
    End level = End.None, subLevel = End.None;

    /// <summary>The log lines of a level's (or sub-level's) two ends, with the parameter maps of a level's.</summary>
    sealed record End(int Number, string CompletedLog, string FailedLog, Dictionary<string, string>? Completed, Dictionary<string, string>? Failed)
    {
        public static readonly End None = new(0, "", "", null, null);
    }

    static End LevelEnd(int n) => new(n, string.Format(LevelCompletedLog, n), string.Format(LevelFailedLog, n),
        new() { [$"Complete Level {n}"] = $"Level {n}" }, new() { [$"Fail Level {n}"] = $"Level {n}" });

    static End SubLevelEnd(int k) => new(k, string.Format(SubLevelCompletedLog, k), string.Format(SubLevelFailedLog, k), null, null);

    // The ends written at the start, or now when the start was not heard.
    End CurrentLevel => level.Number == LevelNumber ? level : level = LevelEnd(LevelNumber);
    End CurrentSubLevel => subLevel.Number == SubLevelNumber ? subLevel : subLevel = SubLevelEnd(SubLevelNumber);

    void OnLevelStart()
    {
        var n = LevelNumber;
        Log(string.Format(LevelStartedLog, n));
        Kit.ReportMissionStarted(n, new() { [$"Start Level {n}"] = $"Level {n}" });
        level = LevelEnd(n);
    }

    void OnSubLevelStart()
    {
        var k = SubLevelNumber;
        Log(string.Format(SubLevelStartedLog, k));
        Kit.ReportMiniLevelStarted(k, new() { [$"Start SubLevel {k}"] = $"SubLevel {k}" });
        subLevel = SubLevelEnd(k);
    }

    void OnLevelCompleted()
    {
        Log(CurrentLevel.CompletedLog);
        Kit.ReportMissionCompleted(CurrentLevel.Completed!);
    }

    void OnLevelFailed()
    {
        Log(CurrentLevel.FailedLog);
        Kit.ReportMissionFailed(CurrentLevel.Failed!);
    }

    void OnSubLevelCompleted()
    {
        Log(CurrentSubLevel.CompletedLog);
        Kit.ReportMiniLevelCompleted();
    }

    void OnSubLevelFailed()
    {
        Log(CurrentSubLevel.FailedLog);
        Kit.ReportMiniLevelFailed();
    }

    static void Log(string line) => Runtime.Current.Log.Info(line);
}
