using System.Numerics;
using Desktop.Text;
using Engine.UI;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>One drawing step of the interface, in screen pixels.</summary>
public abstract record UICommand
{
    /// <summary>
    /// How many steps at the start of both lists draw the same: the same steps in the same order, polygons point by
    /// point. Both lists draw the same picture when that is all of each.
    /// </summary>
    public static int SameLeadingSteps(IReadOnlyList<UICommand> a, IReadOnlyList<UICommand> b)
    {
        int count = Math.Min(a.Count, b.Count);
        for (int i = 0; i < count; i++)
        {
            bool same = (a[i], b[i]) switch
            {
                (ShapeCommand x, ShapeCommand y) => x.Color.Equals(y.Color) && x.Points.SequenceEqual(y.Points),
                (StrokeCommand x, StrokeCommand y) => x.Color.Equals(y.Color) && x.Width == y.Width && x.Points.SequenceEqual(y.Points),
                var (x, y) => x.Equals(y),
            };
            if (!same) return i;
        }
        return count;
    }
}

/// <summary>A polygon fanned from its first point.</summary>
public sealed record ShapeCommand(List<Vector2> Points, Color Color) : UICommand;

/// <summary>A closed line round a polygon, <see cref="Width"/> pixels wide.</summary>
public sealed record StrokeCommand(List<Vector2> Points, float Width, Color Color) : UICommand;

/// <summary>A built-in icon fitted into <see cref="Box"/>, cut to <see cref="Clip"/> when a linear fill hides part of it.</summary>
public sealed record IconCommand(IReadOnlyList<IconPart> Parts, Rect Box, Color Tint, Rect? Clip) : UICommand;

/// <summary>One line of text with its top left at <see cref="Position"/>.</summary>
public sealed record TextCommand(string Text, Vector2 Position, float Size, Color Color, TextStyle Style) : UICommand;
