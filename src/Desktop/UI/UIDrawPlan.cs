using System.Numerics;
using Desktop.Text;
using Engine.UI;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// Turns the Engine's UI draw list into drawing steps, in the list's order (later items lie on top). Pure: the
/// font's measure is passed in. Conventions: corner radii and font sizes are canvas units times the item's pixel
/// scale; icons keep their proportions in the largest centred square; "panel" is a rounded card with a drop shadow;
/// "focus" is a rounded frame; a sprite name that is not built in draws as the plain rounded rectangle (reported once per name).
/// </summary>
public sealed class UIDrawPlan(Func<string, float, float> measure, Action<string> log)
{
    public const string Panel = "panel";
    /// <summary>The keyboard highlight round a button: a rounded frame, its line a share of the shorter side.</summary>
    public const string Focus = "focus";
    const float FocusLine = 0.06f;
    const float ShadowDrop = 0.035f;

    readonly HashSet<string> reported = [];
    readonly List<UICommand> commands = [];

    /// <summary>The steps for <paramref name="items"/>; the list is reused by the next call.</summary>
    public IReadOnlyList<UICommand> Build(IReadOnlyList<UIDrawItem> items)
    {
        commands.Clear();
        foreach (var item in items)
        {
            if (item.ScreenRect.Width <= 0 || item.ScreenRect.Height <= 0) continue;
            switch (item.Graphic)
            {
                case UIImage image: AddImage(image, item); break;
                case Label label: AddLabel(label, item); break;
            }
        }
        return commands;
    }

    /// <summary>The colour of a graphic under its canvas groups' alpha, as bytes.</summary>
    public static Color Tint(Vector4 color, float alpha) => new(Byte(color.X), Byte(color.Y), Byte(color.Z), Byte(color.W * alpha));

    /// <summary>The largest square centred in <paramref name="rect"/>.</summary>
    public static Rect IconBox(Rect rect)
    {
        var side = MathF.Min(rect.Width, rect.Height);
        return new Rect(rect.Center - new Vector2(side / 2), new Vector2(side));
    }

    void AddImage(UIImage image, UIDrawItem item)
    {
        var rect = item.ScreenRect;
        var tint = Tint(image.Color, item.Alpha);
        var radius = image.CornerRadius * MathF.Min(item.PixelScale.X, item.PixelScale.Y);
        var sprite = image.Sprite;
        if (sprite == Panel)
        {
            var drop = MathF.Max(2, rect.Height * ShadowDrop);
            if (radius <= 0) radius = MathF.Min(rect.Width, rect.Height) * 0.08f;
            commands.Add(new ShapeCommand(Filled(Polygon.RoundedRect(rect with { Y = rect.Y + drop }, radius), image, rect),
                new Color(30, 24, 50, (int)(70 * item.Alpha))));
            commands.Add(new ShapeCommand(Filled(Polygon.RoundedRect(rect, radius), image, rect), tint));
            return;
        }
        if (sprite == Focus)
        {
            var line = MathF.Max(3, MathF.Min(rect.Width, rect.Height) * FocusLine);
            var frame = Polygon.RoundedRect(rect, radius);
            frame.Add(frame[0]);
            // A dark edge under the coloured line, so the frame reads on light cards and dark buttons alike.
            commands.Add(new StrokeCommand(frame, line * 1.8f, new Color(40, 32, 64, (int)(200 * item.Alpha))));
            commands.Add(new StrokeCommand(frame, line, tint));
            return;
        }
        if (!string.IsNullOrEmpty(sprite) && sprite != "circle")
        {
            if (IconSet.Find(sprite) is { } parts)
            {
                commands.Add(new IconCommand(parts, IconBox(rect), tint, LinearClip(image, rect)));
                return;
            }
            if (reported.Add(sprite)) log($"No built-in sprite named '{sprite}': drawn as a plain rectangle.");
        }
        var shape = sprite == "circle" ? Polygon.Ellipse(IconBox(rect)) : Polygon.RoundedRect(rect, radius);
        commands.Add(new ShapeCommand(Filled(shape, image, rect), tint));
    }

    static List<Vector2> Filled(List<Vector2> shape, UIImage image, Rect rect) =>
        image.FillMethod == ImageFillMethod.None ? shape : ImageFill.Apply(shape, rect, image.FillMethod, image.FillOrigin, image.FillAmount, image.FillClockwise);

    // Icons are many shapes: a linear fill cuts them with a clip rectangle instead (radial fills show them whole).
    static Rect? LinearClip(UIImage image, Rect rect)
    {
        var amount = image.FillAmount;
        return image.FillMethod switch
        {
            ImageFillMethod.Horizontal when image.FillOrigin == ImageFillOrigin.Right => rect with { X = rect.Max.X - amount * rect.Width, Width = amount * rect.Width },
            ImageFillMethod.Horizontal => rect with { Width = amount * rect.Width },
            ImageFillMethod.Vertical when image.FillOrigin == ImageFillOrigin.Top => rect with { Height = amount * rect.Height },
            ImageFillMethod.Vertical => rect with { Y = rect.Max.Y - amount * rect.Height, Height = amount * rect.Height },
            _ => null,
        };
    }

    void AddLabel(Label label, UIDrawItem item)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        var rect = item.ScreenRect;
        var scale = item.PixelScale.Y;
        var size = label.AutoSize ? FittingSize(label, rect, scale) : label.FontSize * scale;
        if (size < 1) return;
        var lines = LinesAt(label, rect, size);
        var widths = lines.Select(l => measure(l, size)).ToList();
        var corners = TextLayout.Place(widths, size, rect, label.Alignment);
        var style = new TextStyle(label.Outline, label.Shadow, label.Bold);
        var color = Tint(label.Color, item.Alpha);
        for (int i = 0; i < lines.Count; i++) commands.Add(new TextCommand(lines[i], corners[i], size, color, style));
    }

    List<string> LinesAt(Label label, Rect rect, float size) =>
        TextLayout.Lines(label.Text, label.Wrap ? rect.Width : null, s => measure(s, size));

    // The largest size between the label's bounds whose lines fit the rectangle.
    float FittingSize(Label label, Rect rect, float scale)
    {
        float low = label.MinFontSize * scale, high = label.MaxFontSize * scale;
        for (int step = 0; step < 12 && high - low > 0.5f; step++)
        {
            var mid = (low + high) / 2;
            var lines = LinesAt(label, rect, mid);
            bool fits = lines.Count * mid * TextLayout.LineHeight <= rect.Height && lines.All(l => measure(l, mid) <= rect.Width);
            if (fits) low = mid; else high = mid;
        }
        return low;
    }

    static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
