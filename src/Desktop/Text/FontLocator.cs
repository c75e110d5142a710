using System.Diagnostics;

namespace Desktop.Text;

/// <summary>Finds a bold sans-serif TrueType font on this machine.</summary>
public static class FontLocator
{
    static readonly string[] Extensions = [".ttf", ".otf"];

    /// <summary>The font fontconfig picks, else the best one in the usual font folders; null when there is none.</summary>
    public static string? Find()
    {
        var picked = AskFontconfig();
        if (picked != null) return picked;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return FindIn(["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts")]);
    }

    /// <summary>The best font file below <paramref name="folders"/>: bold sans first, then bold, then sans, then any.</summary>
    public static string? FindIn(IEnumerable<string> folders)
    {
        var files = folders.Where(Directory.Exists)
            .SelectMany(f => Directory.EnumerateFiles(f, "*", SearchOption.AllDirectories))
            .Where(IsFontFile)
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
        return files.OrderBy(Rank).FirstOrDefault();
    }

    static int Rank(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file).ToLowerInvariant();
        bool bold = name.Contains("bold") && !name.Contains("italic") && !name.Contains("oblique");
        bool sans = name.Contains("sans") && !name.Contains("mono") && !name.Contains("condensed");
        return (bold, sans) switch { (true, true) => 0, (true, false) => 1, (false, true) => 2, _ => 3 };
    }

    static bool IsFontFile(string path) => Extensions.Contains(Path.GetExtension(path).ToLowerInvariant());

    static string? AskFontconfig()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans:bold"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) return null;
            return process.ExitCode == 0 && IsFontFile(output) && File.Exists(output) ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }
}
