using System.Globalization;
using Desktop.Input;
using Engine.Resources;

namespace Desktop.Hosting;

/// <summary>
/// A tap script: one action per line — <c>FRAME board COL ROW</c>, <c>FRAME screen X Y</c> or <c>FRAME button NAME</c> (a tap),
/// <c>FRAME key CHORD</c> (a key press such as <c>Escape</c>, <c>Ctrl+S</c> or <c>5</c>), <c>FRAME hover board|screen X Y</c>
/// (the pointer moved there, not pressed), and
/// <c>FRAME drag board|screen X1 Y1 X2 Y2 [FRAMES]</c> (a press, a straight move and a release FRAMES later, 10 by
/// default); blank lines and text after <c>#</c> are ignored.
/// </summary>
public static class TapScript
{
    public const int DragFrames = 10;
    const string Expected = "expected 'FRAME board COL ROW', 'FRAME screen X Y', 'FRAME button NAME', 'FRAME key CHORD', 'FRAME hover board|screen X Y' or 'FRAME drag board|screen X1 Y1 X2 Y2 [FRAMES]'";

    /// <summary>Reads the script of <paramref name="path"/>.</summary>
    /// <exception cref="OptionsError">The file is missing or a line is malformed (the message names file and line).</exception>
    public static InputScript Load(string path)
    {
        if (Directory.Exists(path)) throw new OptionsError($"--taps {path}: is a folder; expected a file of taps.");
        string text;
        try { text = InputLimits.ReadText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new OptionsError($"--taps {InputLimits.Quote(path)}: cannot be read: {e.Message}");
        }
        return Parse(path, text.Split('\n'));
    }

    /// <summary>Parses script lines; <paramref name="fileName"/> only names the source in messages.</summary>
    public static InputScript Parse(string fileName, IEnumerable<string> lines)
    {
        var taps = new List<ScriptedTap>();
        var keys = new List<ScriptedKey>();
        var drags = new List<ScriptedDrag>();
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            var hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            bool read = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && parts.Length > 1 && parts[1].ToLowerInvariant() switch
            {
                "key" => parts.Length == 3 && KeyChord.TryParse(parts[2], out var chord) && Add(keys, new ScriptedKey(frame, chord)),
                "drag" => ParseDrag(frame, parts) is { } drag && Add(drags, drag),
                "hover" => ParseTap(frame, parts[1..]) is { } hover && Add(taps, hover with { Frame = frame, Hover = true }),
                "button" => parts.Length == 3 && Add(taps, new ScriptedTap(frame, TapTarget.Button, 0, 0, Button: parts[2])),
                _ => ParseTap(frame, parts) is { } tap && Add(taps, tap),
            };
            if (!read) throw new OptionsError($"{fileName}:{number}: {Expected}, got '{InputLimits.Quote(line)}'");
        }
        // Stable, so the actions of one frame keep the order of the file.
        return new InputScript([.. taps.OrderBy(t => t.Frame)], [.. keys.OrderBy(k => k.Frame)], [.. drags.OrderBy(d => d.Frame)]);
    }

    static bool Add<T>(List<T> list, T item)
    {
        list.Add(item);
        return true;
    }

    static ScriptedTap? ParseTap(int frame, string[] parts) =>
        parts.Length == 4 && Target(parts[1]) is { } target && TryPoint(target, parts[2], parts[3], out var x, out var y)
            ? new ScriptedTap(frame, target, x, y) : null;

    static ScriptedDrag? ParseDrag(int frame, string[] parts)
    {
        if (parts.Length is not (7 or 8) || Target(parts[2]) is not { } target) return null;
        if (!TryPoint(target, parts[3], parts[4], out var x1, out var y1) || !TryPoint(target, parts[5], parts[6], out var x2, out var y2)) return null;
        int frames = DragFrames;
        if (parts.Length == 8 && (!int.TryParse(parts[7], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1)) return null;
        return new ScriptedDrag(frame, target, x1, y1, x2, y2, frames);
    }

    static TapTarget? Target(string word) => word.ToLowerInvariant() switch
    {
        "board" => TapTarget.Board,
        "screen" => TapTarget.Screen,
        _ => null,
    };

    static bool TryPoint(TapTarget target, string a, string b, out float x, out float y)
    {
        if (target == TapTarget.Board)
        {
            bool ok = int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out var col) & int.TryParse(b, NumberStyles.None, CultureInfo.InvariantCulture, out var row);
            (x, y) = (col, row);
            return ok;
        }
        return TryCoordinate(a, out x) & TryCoordinate(b, out y);
    }

    static bool TryCoordinate(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && value >= 0;
}
