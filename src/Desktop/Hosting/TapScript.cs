using System.Globalization;

namespace Desktop.Hosting;

/// <summary>
/// A tap script: one tap per line, <c>FRAME board COL ROW</c> or <c>FRAME screen X Y</c>;
/// blank lines and text after <c>#</c> are ignored.
/// </summary>
public static class TapScript
{
    /// <summary>Reads the taps of <paramref name="path"/>, sorted by frame.</summary>
    /// <exception cref="OptionsError">The file is missing or a line is malformed (the message names file and line).</exception>
    public static IReadOnlyList<ScriptedTap> Load(string path)
    {
        if (Directory.Exists(path)) throw new OptionsError($"The tap script {path} is a folder; expected a file of taps.");
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new OptionsError($"Cannot read the tap script {path}: {e.Message}");
        }
        return Parse(path, lines);
    }

    /// <summary>Parses tap lines; <paramref name="fileName"/> only names the source in messages.</summary>
    public static IReadOnlyList<ScriptedTap> Parse(string fileName, IEnumerable<string> lines)
    {
        var taps = new List<ScriptedTap>();
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            var hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            taps.Add(ParseLine(line) ?? throw new OptionsError(
                $"{fileName}:{number}: expected 'FRAME board COL ROW' or 'FRAME screen X Y', got '{line}'"));
        }
        // Stable, so taps of one frame keep the order of the file.
        return [.. taps.OrderBy(t => t.Frame)];
    }

    static ScriptedTap? ParseLine(string line)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            return null;
        switch (parts[1].ToLowerInvariant())
        {
            case "board" when int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var col)
                           && int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out var row):
                return new ScriptedTap(frame, TapTarget.Board, col, row);
            case "screen" when TryCoordinate(parts[2], out var x) && TryCoordinate(parts[3], out var y):
                return new ScriptedTap(frame, TapTarget.Screen, x, y);
            default:
                return null;
        }
    }

    static bool TryCoordinate(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && value >= 0;
}
