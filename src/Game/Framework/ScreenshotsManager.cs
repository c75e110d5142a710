namespace Game.Framework;

/// <summary>An empty scene singleton kept for scenes that carry it.</summary>
public sealed class ScreenshotsManager : MonoSingleton<ScreenshotsManager>;
