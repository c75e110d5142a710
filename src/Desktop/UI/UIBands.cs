namespace Desktop.UI;

/// <summary>
/// The rows of the screen an interface draws into, as merged bands from top to bottom, so its picture is laid over
/// those rows only: in play the heads-up bar and the power-ups, not the board between them.
/// </summary>
public static class UIBands
{
    // Outlines and shadows reach a little past a step's box; text also below its size.
    const float Pad = 6f;
    const float TextDepth = 1.35f;

    /// <summary>The bands, each (top, bottom) in whole pixels within 0…<paramref name="screenHeight"/>.</summary>
    public static List<(int Top, int Bottom)> Of(IReadOnlyList<UICommand> commands, int screenHeight)
    {
        var spans = new List<(float Top, float Bottom)>();
        foreach (var command in commands)
        {
            spans.Add(command switch
            {
                ShapeCommand shape => (shape.Points.Min(p => p.Y), shape.Points.Max(p => p.Y)),
                StrokeCommand stroke => (stroke.Points.Min(p => p.Y) - stroke.Width / 2, stroke.Points.Max(p => p.Y) + stroke.Width / 2),
                IconCommand icon => (icon.Box.Y, icon.Box.Max.Y),
                TextCommand line => (line.Position.Y, line.Position.Y + line.Size * TextDepth),
                _ => (0f, screenHeight),
            });
        }
        spans.Sort();
        var bands = new List<(int Top, int Bottom)>();
        foreach (var (top, bottom) in spans)
        {
            var band = (Top: Math.Clamp((int)MathF.Floor(top - Pad), 0, screenHeight), Bottom: Math.Clamp((int)MathF.Ceiling(bottom + Pad), 0, screenHeight));
            if (band.Bottom <= band.Top) continue;
            if (bands.Count > 0 && band.Top <= bands[^1].Bottom) bands[^1] = (bands[^1].Top, Math.Max(bands[^1].Bottom, band.Bottom));
            else bands.Add(band);
        }
        return bands;
    }
}
