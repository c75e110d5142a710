using Engine.Storage;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// What a desktop player expects of the window: it opens where it was left (or at a size that fits the screen),
/// F11 and Alt+Enter toggle full screen, the game pauses while another window has the focus, the hand cursor
/// shows over what can be pressed, and the place is kept for the next run. Needs the window.
/// </summary>
public sealed class WindowConventions
{
    readonly string folder;
    readonly Action<string> log;
    readonly FocusPause focus = new();
    WindowPlacement windowed;
    bool hand;

    WindowConventions(string folder, Action<string> log, WindowPlacement windowed)
    {
        (this.folder, this.log, this.windowed) = (folder, log, windowed);
    }

    /// <summary>True while the window has lost the focus it once had: the game's time and music stand still.</summary>
    public bool Paused { get; private set; }

    /// <summary>
    /// Places the freshly opened (hidden) window and shows it: at the size asked for on the command line, else where
    /// the last run left it if that is on a monitor, else at the default size fitted to the monitor.
    /// </summary>
    public static WindowConventions Place(HostOptions options, Action<string> log)
    {
        var folder = DataFolder.Resolve(options.DataDir);
        var size = (options.Width, options.Height);
        var placement = options.SizeGiven
            ? new WindowPlacement(0, 0, options.Width, options.Height, false)
            : WindowFit.Choose(WindowPlacement.Load(folder, log), Monitors(), size);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        if (!options.SizeGiven) Raylib.SetWindowPosition(placement.X, placement.Y);
        else CentreOnMonitor(placement);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (placement.FullScreen) Raylib.ToggleBorderlessWindowed();
        return new WindowConventions(folder, log, placement with { FullScreen = false });
    }

    /// <summary>Once a frame: the full-screen keys, the focus and the window's place while windowed.</summary>
    public void Frame()
    {
        if (Input.HostInput.FullScreenAsked()) Raylib.ToggleBorderlessWindowed();
        Paused = focus.Update(Raylib.IsWindowFocused());
        if (!FullScreen)
        {
            var at = Raylib.GetWindowPosition();
            windowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
        }
    }

    /// <summary>Shows the hand cursor while <paramref name="overPressable"/>, the arrow otherwise.</summary>
    public void PointAt(bool overPressable)
    {
        if (overPressable == hand) return;
        hand = overPressable;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>Keeps the window's place (its windowed size, and whether it was full screen) for the next run.</summary>
    public void Save() => (windowed with { FullScreen = FullScreen }).Save(folder, log);

    static bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    static void CentreOnMonitor(WindowPlacement placement)
    {
        if (Monitors() is [var m, ..])
            Raylib.SetWindowPosition((int)(m.X + (m.Width - placement.Width) / 2), (int)(m.Y + (m.Height - placement.Height) / 2));
    }

    static List<Rect> Monitors()
    {
        var monitors = new List<Rect>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new Rect(at.X, at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
