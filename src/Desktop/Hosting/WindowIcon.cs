using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>The game's icon (icon.png beside the executable) on the window's title bar and task bar.</summary>
public static class WindowIcon
{
    public const string FileName = "icon.png";

    /// <summary>Sets the icon; a missing or broken file leaves the system's default, with one line to <paramref name="log"/>.</summary>
    public static void Set(Action<string> log)
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        var image = File.Exists(path) ? Raylib.LoadImage(path) : default;
        if (!Raylib.IsImageValid(image))
        {
            log($"{path}: the window's icon is missing or not a PNG picture; the window shows the system's default.");
            return;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
