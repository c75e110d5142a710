namespace Desktop.Hosting;

/// <summary>Whether a window can open at all: Raylib crashes instead of failing when there is no display.</summary>
public static class Display
{
    /// <summary>True when X11 or Wayland is reachable according to <paramref name="environment"/>.</summary>
    public static bool IsAvailable(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    public const string Missing =
        "Color Commute needs a display, but neither DISPLAY nor WAYLAND_DISPLAY is set. " +
        "Run it on a desktop, or headless under xvfb-run.";
}
