using System.Numerics;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// One piece of a vector icon in the unit box (0…1, y down): a filled polygon fanned from its first point, or a
/// line of <see cref="Width"/> with round ends and joints when <see cref="Width"/> is above 0. Its colour is
/// multiplied by the image's colour.
/// </summary>
public sealed record IconPart(Vector2[] Points, Color Color, float Width = 0)
{
    public bool IsStroke => Width > 0;
}
