using System.Numerics;

namespace Desktop.Rendering;

/// <summary>A centre and a radius in the game's frame.</summary>
public sealed record BoundingSphere(Vector3 Centre, float Radius)
{
    /// <summary>The sphere around the box of a mesh modelled in Raylib's frame.</summary>
    public static BoundingSphere Around(MeshData shape)
    {
        var (min, max) = shape.Bounds;
        return new(GameFrame.ToRaylib((min + max) / 2), Vector3.Distance(min, max) / 2);
    }

    /// <summary>This sphere carried by <paramref name="world"/> (row vectors); a stretched object gets its longest stretch.</summary>
    public (Vector3 Centre, float Radius) In(Matrix4x4 world)
    {
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        return (Vector3.Transform(Centre, world), Radius * scale);
    }
}
