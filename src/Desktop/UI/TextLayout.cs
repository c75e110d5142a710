using System.Numerics;
using Engine.UI;

namespace Desktop.UI;

/// <summary>Breaks a label's text into lines and places them in its rectangle; measuring is passed in, so it runs without a font.</summary>
public static class TextLayout
{
    /// <summary>Line height as a share of the font size.</summary>
    public const float LineHeight = 1.05f;

    /// <summary>
    /// The lines of <paramref name="text"/>: split at line breaks and, with <paramref name="wrapWidth"/>, between
    /// words so that each line fits (a single word wider than the width keeps a line of its own).
    /// </summary>
    public static List<string> Lines(string text, float? wrapWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth is not { } width) { lines.Add(paragraph); continue; }
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>The top-left corner of each line inside <paramref name="rect"/> (screen pixels) for the alignment.</summary>
    public static List<Vector2> Place(IReadOnlyList<float> lineWidths, float size, Rect rect, TextAlignment alignment)
    {
        var height = lineWidths.Count * size * LineHeight;
        int column = (int)alignment % 3, row = (int)alignment / 3;
        var top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - height) / 2,
            _ => rect.Max.Y - height,
        };
        var corners = new List<Vector2>(lineWidths.Count);
        for (int i = 0; i < lineWidths.Count; i++)
        {
            var x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - lineWidths[i]) / 2,
                _ => rect.Max.X - lineWidths[i],
            };
            corners.Add(new Vector2(x, top + i * size * LineHeight));
        }
        return corners;
    }
}
