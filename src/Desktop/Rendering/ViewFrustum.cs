using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>The six planes of what a camera sees, in the game's frame: lets the renderer skip what lies outside.</summary>
public readonly struct ViewFrustum
{
    readonly Planes planes;

    public static ViewFrustum Of(Camera camera)
    {
        // Row vectors: clip = point × M, so each plane is the w column plus or minus another column (depth 0…1).
        var m = camera.ViewMatrix * camera.ProjectionMatrix;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var planes = new Planes();
        ReadOnlySpan<Vector4> sides = [w + x, w - x, w + y, w - y, z, w - z];
        for (int i = 0; i < Planes.Count; i++) planes[i] = Plane.Normalize(new Plane(sides[i]));
        return new ViewFrustum(planes);
    }

    ViewFrustum(Planes planes) => this.planes = planes;

    /// <summary>True unless the sphere lies wholly outside one of the planes.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        foreach (var plane in planes)
            if (Plane.DotCoordinate(plane, centre) < -radius) return false;
        return true;
    }

    [InlineArray(Count)]
    struct Planes
    {
        public const int Count = 6;
        Plane first;
    }
}
