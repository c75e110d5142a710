namespace Game.Flow;

/// <summary>Announces the turning points of play; each operation raises its event, then sets <see cref="IsGameEnded"/>.</summary>
public sealed class GameManager : SingletonAsset<GameManager>
{
    bool isGameEnded;

    /// <summary>Nothing reads it; kept as the record of whether play has ended.</summary>
    public bool IsGameEnded { get => isGameEnded; set => isGameEnded = value; }

    public void StartLevel() { Raise(GameEventType.LevelStart); isGameEnded = false; }
    public void StartSubLevel() => Raise(GameEventType.SubLevelStart);
    public void CompleteSubLevel() { Raise(GameEventType.SubLevelCompleted); isGameEnded = true; }
    public void CompleteLevel() { Raise(GameEventType.LevelCompleted); isGameEnded = true; }
    public void FailSubLevel() { Raise(GameEventType.SubLevelFailed); isGameEnded = true; }
    public void FailLevel() { Raise(GameEventType.LevelFailed); isGameEnded = true; }

    static void Raise(GameEventType type) => EventManager.Required.RaiseEvent(type);

    /// <summary>Maps <paramref name="value"/> from [a1, b1] onto [a2, b2], clamped to the ends.</summary>
    public static float Remap(float a1, float b1, float a2, float b2, float value)
    {
        var t = a1 == b1 ? 0f : Math.Clamp((value - a1) / (b1 - a1), 0f, 1f);
        return a2 + (b2 - a2) * t;
    }
}
