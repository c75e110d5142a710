namespace Game.Framework;

/// <summary>An empty object held by the <see cref="Screenshot"/> asset.</summary>
public sealed class ScreenshotsEditor;
