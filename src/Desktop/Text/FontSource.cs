namespace Desktop.Text;

/// <summary>
/// Which font file the text is made from: the one shipped beside the executable (Inter Bold, the same on every OS),
/// else the system's bold sans-serif, saying so in one line; null when neither can be read.
/// </summary>
public static class FontSource
{
    /// <summary>Where the shipped font lies, relative to the executable's folder.</summary>
    public static readonly string ShippedPath = Path.Combine("fonts", "Inter-Bold.ttf");

    /// <summary>The shipped font's bytes, else the system font's (<paramref name="systemFont"/> finds its path), else null.</summary>
    public static byte[]? Read(string shipped, Func<string?> systemFont, Action<string> log)
    {
        var problem = Problem(shipped, out var bytes);
        if (problem == null) return bytes;
        var fallback = systemFont();
        var fallbackBytes = fallback != null && Problem(fallback, out var b) == null ? b : null;
        log($"{shipped}: {problem}; text uses {(fallbackBytes != null ? "the system font " + fallback : "the built-in font")}.");
        return fallbackBytes;
    }

    /// <summary>What is wrong with the font file at <paramref name="path"/>, or null when it is a TrueType or OpenType font.</summary>
    public static string? Problem(string path, out byte[] bytes)
    {
        bytes = [];
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return "the font file is missing"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"the font file cannot be read ({e.Message})"; }
        // The sfnt header: a version tag, the table count, then 16 bytes for each table's entry.
        if (bytes.Length < 12) return "not a font file (too short)";
        uint tag = (uint)(bytes[0] << 24 | bytes[1] << 16 | bytes[2] << 8 | bytes[3]);
        if (tag is not (0x00010000 or 0x74727565 or 0x4F54544F)) return "not a TrueType or OpenType font";
        int tables = bytes[4] << 8 | bytes[5];
        if (tables == 0 || bytes.Length < 12 + 16 * tables) return "the font file is cut short";
        return null;
    }
}
