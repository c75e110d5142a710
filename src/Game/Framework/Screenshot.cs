namespace Game.Framework;

/// <summary>An empty settings asset; its only field holds an empty editor object.</summary>
public sealed class Screenshot : SingletonAsset<Screenshot>
{
    public ScreenshotsEditor Screenshots = new();
}
