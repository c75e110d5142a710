using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// The directions in which anything a camera shows sees its eye (Raylib's frame), widened beyond the screen's edges:
/// the cone spanned by the reversed rays through the four corners. It depends only on the camera's turn and lens,
/// so it stays right however far the camera glides.
/// </summary>
public sealed class ViewCone
{
    // How far past the screen's edges the cone reaches, in screen halves: room for a small turn or zoom.
    const float Widen = 1.3f;

    static readonly Vector2[] ScreenCorners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    readonly Vector3[] towardsEye = new Vector3[4];
    // The cone's four sides, each as the normal that points inwards.
    readonly Vector3[] sides = new Vector3[4];

    ViewCone(Matrix4x4 view, Matrix4x4 projection)
    {
        Corners(view, projection, Widen, towardsEye);
        var axis = towardsEye[0] + towardsEye[1] + towardsEye[2] + towardsEye[3];
        for (int i = 0; i < 4; i++)
        {
            var side = Vector3.Cross(towardsEye[i], towardsEye[(i + 1) % 4]);
            sides[i] = Vector3.Dot(side, axis) < 0 ? -side : side;
        }
    }

    /// <summary>The four corner directions, unit vectors in order around the cone.</summary>
    public IReadOnlyList<Vector3> TowardsEye => towardsEye;

    /// <summary>The cone of a camera's view and projection in Raylib's frame (row vectors, depth −1…1).</summary>
    public static ViewCone Of(Matrix4x4 view, Matrix4x4 projection) => new(view, projection);

    /// <summary>True when every direction towards the eye of this view's screen lies in the cone.</summary>
    public bool Holds(Matrix4x4 view, Matrix4x4 projection)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Corners(view, projection, 1f, corners);
        foreach (var side in sides)
            foreach (var corner in corners)
                if (Vector3.Dot(side, corner) < 0) return false;
        return true;
    }

    static void Corners(Matrix4x4 view, Matrix4x4 projection, float reach, Span<Vector3> into)
    {
        Matrix4x4.Invert(view * projection, out var unproject);
        for (int i = 0; i < 4; i++)
        {
            var c = ScreenCorners[i] * reach;
            var near = Point(new Vector4(c.X, c.Y, -1, 1), unproject);
            var far = Point(new Vector4(c.X, c.Y, 1, 1), unproject);
            into[i] = Vector3.Normalize(near - far);
        }
    }

    static Vector3 Point(Vector4 clip, Matrix4x4 unproject)
    {
        var p = Vector4.Transform(clip, unproject);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
