using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>Saves what has been drawn so far this frame as an image file.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the picture to <paramref name="path"/> (the format follows the extension), creating its folder.</summary>
    public static bool Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        // Pending 2D batches are not on screen until drawn.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try { return Raylib.ExportImage(image, path); }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Saves the pictures asked for after <paramref name="frame"/>, saying where each went; false when one could not be saved.</summary>
    public static bool SaveAll(IEnumerable<string> paths, int frame, Action<string> log)
    {
        bool saved = true;
        foreach (var path in paths)
        {
            if (Save(path)) Console.WriteLine($"Screenshot of frame {frame}: {path}");
            else { log($"Could not save the screenshot {path}."); saved = false; }
        }
        return saved;
    }
}
