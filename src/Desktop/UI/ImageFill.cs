using System.Numerics;
using Engine.UI;

namespace Desktop.UI;

/// <summary>The visible part of a filled image's shape, for each fill method.</summary>
public static class ImageFill
{
    /// <summary>
    /// <paramref name="shape"/> (convex, screen pixels) cut to <paramref name="amount"/> of <paramref name="rect"/>:
    /// horizontal fills grow from the left or right edge, vertical ones from the bottom or top, radial ones turn
    /// around the centre starting towards the origin edge.
    /// </summary>
    public static List<Vector2> Apply(List<Vector2> shape, Rect rect, ImageFillMethod method, ImageFillOrigin origin, float amount, bool clockwise)
    {
        amount = Math.Clamp(amount, 0, 1);
        switch (method)
        {
            case ImageFillMethod.Horizontal:
                return origin == ImageFillOrigin.Right
                    ? Polygon.Clip(shape, -Vector2.UnitX, -(rect.Max.X - amount * rect.Width))
                    : Polygon.Clip(shape, Vector2.UnitX, rect.X + amount * rect.Width);
            case ImageFillMethod.Vertical:
                // Screen y grows downwards: a fill from the bottom keeps the lower part.
                return origin == ImageFillOrigin.Top
                    ? Polygon.Clip(shape, Vector2.UnitY, rect.Y + amount * rect.Height)
                    : Polygon.Clip(shape, -Vector2.UnitY, -(rect.Max.Y - amount * rect.Height));
            case ImageFillMethod.Radial360:
                var start = origin switch
                {
                    ImageFillOrigin.Right => 0f,
                    ImageFillOrigin.Bottom => MathF.PI / 2,
                    ImageFillOrigin.Left => MathF.PI,
                    _ => -MathF.PI / 2,
                };
                return Polygon.Sector(shape, rect.Center, start, (clockwise ? 1 : -1) * amount * MathF.Tau);
            default:
                return shape;
        }
    }
}
