namespace Desktop.Hosting;

/// <summary>Save the window's picture after frame <see cref="Frame"/> has been drawn.</summary>
public readonly record struct ScreenshotRequest(int Frame, string Path);
