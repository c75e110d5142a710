namespace Game.Flow;

/// <summary>The turning points of play announced on the event bus.</summary>
public enum GameEventType
{
    LevelStart = 0,
    SubLevelStart = 1,
    LevelCompleted = 2,
    LevelFailed = 3,
    SubLevelCompleted = 4,
    SubLevelFailed = 5,
    CurrencyChanged = 6,
}
