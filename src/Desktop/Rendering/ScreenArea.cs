using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// The part of the screen that a set of spheres can cover, through one camera's view and projection (the game's
/// frame, row vectors), as fractions of the screen from its bottom-left corner. A sphere that reaches behind the eye
/// makes it the whole screen.
/// </summary>
public sealed class ScreenArea
{
    Matrix4x4 viewProjection;
    Vector2 min, max;

    public bool IsEmpty => min.X >= max.X || min.Y >= max.Y;

    /// <summary>Bottom-left and top-right corners, each within 0…1.</summary>
    public (Vector2 Min, Vector2 Max) Bounds => (Vector2.Clamp(min, Vector2.Zero, Vector2.One), Vector2.Clamp(max, Vector2.Zero, Vector2.One));

    /// <summary>Empties the area for a frame seen through <paramref name="view"/> and <paramref name="projection"/> (depth 0…1).</summary>
    public void Reset(Matrix4x4 view, Matrix4x4 projection)
    {
        viewProjection = view * projection;
        (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
    }

    /// <summary>Grows the area over the box around the sphere.</summary>
    public void Add(Vector3 centre, float radius)
    {
        for (int corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -radius : radius, (corner & 2) == 0 ? -radius : radius, (corner & 4) == 0 ? -radius : radius);
            var clip = Vector4.Transform(new Vector4(centre + offset, 1), viewProjection);
            if (clip.W <= 1e-4f)
            {
                (min, max) = (Vector2.Zero, Vector2.One);
                return;
            }
            var point = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
    }
}
