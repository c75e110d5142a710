namespace Desktop.Hosting;

/// <summary>Save the window's picture once game step <see cref="Frame"/> (in the level editor, that frame) has been drawn.</summary>
public readonly record struct ScreenshotRequest(int Frame, string Path);
