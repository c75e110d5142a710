namespace Game.Publisher;

/// <summary>Hooks for authored reporting; nothing in the game calls them and they report nothing.</summary>
public sealed class PexraReporter : SingletonAsset<PexraReporter>
{
    public Currency? currency;
    public LevelSystem? levels;

    public void OnGameStart() { }
    public void OnGameLost() { }
    public void OnGameWon() { }
}
