using Engine.UI;

namespace Desktop.Hosting;

/// <summary>Where the window opens, given the monitors (desktop pixels): pure, so that it is tested without a window.</summary>
public static class WindowFit
{
    /// <summary>Of the monitor's height, what a portrait window may take when the default size does not fit.</summary>
    public const float MonitorShare = 0.9f;
    // How much of the title bar's corner must lie on a monitor for the player to grab the window there.
    const int GrabWidth = 120, GrabHeight = 40;

    /// <summary>
    /// The stored placement when its title bar lies on a monitor, else <paramref name="size"/> centred on the first
    /// monitor, shrunk to 9:16 at <see cref="MonitorShare"/> of the monitor's height when it does not fit there.
    /// </summary>
    public static WindowPlacement Choose(WindowPlacement? stored, IReadOnlyList<Rect> monitors, (int Width, int Height) size)
    {
        if (stored != null && monitors.Any(m => Grabbable(stored, m))) return stored;
        if (monitors.Count == 0) return new WindowPlacement(0, 0, size.Width, size.Height, false);
        var monitor = monitors[0];
        var (width, height) = size;
        if (width > monitor.Width * MonitorShare || height > monitor.Height * MonitorShare)
        {
            height = (int)(monitor.Height * MonitorShare);
            width = Math.Min(height * 9 / 16, (int)(monitor.Width * MonitorShare));
        }
        return new WindowPlacement((int)(monitor.X + (monitor.Width - width) / 2), (int)(monitor.Y + (monitor.Height - height) / 2), width, height, false);
    }

    static bool Grabbable(WindowPlacement p, Rect monitor) =>
        p.X >= monitor.X - p.Width + GrabWidth && p.X + GrabWidth <= monitor.X + monitor.Width
        && p.Y >= monitor.Y && p.Y + GrabHeight <= monitor.Y + monitor.Height
        && p.Width <= monitor.Width * 2 && p.Height <= monitor.Height * 2;
}
