using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>A box in the object's local space: it moves, turns and scales with the object.</summary>
public sealed class BoxCollider : Collider
{
    [field: Authored] public Vector3 Center { get; set; }
    [field: Authored] public Vector3 Size { get; set; } = Vector3.One;

    public Bounds LocalBounds => new(Center, Size);

    /// <summary>The world-axis box around the turned and scaled collider.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            var m = SceneObject.LocalToWorld;
            var b = LocalBounds;
            var world = new Bounds(Vector3.Transform(b.Center, m), Vector3.Zero);
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? b.Min.X : b.Max.X, (corner & 2) == 0 ? b.Min.Y : b.Max.Y, (corner & 4) == 0 ? b.Min.Z : b.Max.Z);
                world = world.Encapsulate(Vector3.Transform(local, m));
            }
            return world;
        }
    }

    internal override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var toWorld = SceneObject.LocalToWorld;
        // A box scaled to nothing (a figure popping in from scale 0) cannot be hit.
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        // An affine map keeps the line parameter, so t along the local line is the world distance along the unit ray.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!LocalBounds.IntersectLine(origin, direction, out distance, out var localNormal)) return false;
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        return true;
    }
}
