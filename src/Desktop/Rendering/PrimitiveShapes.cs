using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// The geometry of every <see cref="MeshKind"/>, in Raylib's frame. Seen from the game's frame each shape fits
/// the unit box centred on the object's origin, and turned shapes stand along the local z axis (height above the
/// board is −z, so a figure needs no rotation to stand up):
/// Cube and RoundedCube 1 × 1 × 1; Sphere diameter 1; Capsule diameter 0.5 and 1 tall; Cylinder diameter 1 and 1 tall;
/// Cone base diameter 1 at local z = +0.5, tip at −0.5; Torus outer diameter 1 around z, tube 0.2;
/// Plane 1 × 1 in x-y facing −z (up); Quad the same but seen from both sides.
/// Low-poly on purpose: software rendering pays for every triangle.
/// </summary>
public static class PrimitiveShapes
{
    public static MeshData Build(MeshKind kind) => kind switch
    {
        MeshKind.Cube => Box(),
        MeshKind.RoundedCube => MeshBuilder.RoundedBox(Vector3.One, 0.16f, 1),
        MeshKind.Sphere => MeshBuilder.Sphere(0.5f, 6, 8),
        MeshKind.Capsule => Centred(MeshBuilder.Capsule(0.25f, 1f, 3, 8)),
        MeshKind.Cylinder => Centred(MeshBuilder.Cylinder(0.5f, 1f, 10)),
        MeshKind.Cone => Centred(MeshBuilder.Cone(0.5f, 1f, 10)),
        MeshKind.Plane => MeshBuilder.Plane(1f, 1f),
        MeshKind.Quad => TwoSided(MeshBuilder.Plane(1f, 1f)),
        MeshKind.Torus => MeshBuilder.Torus(0.4f, 0.1f, 6, 12),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No geometry for this mesh kind."),
    };

    // The builder's turned shapes stand on z = 0 and are 1 tall.
    static MeshData Centred(MeshData standing)
    {
        var mesh = new MeshData();
        mesh.Append(standing, Matrix4x4.CreateTranslation(0, 0, -0.5f));
        return mesh;
    }

    static MeshData TwoSided(MeshData face)
    {
        var mesh = new MeshData();
        mesh.Append(face, Matrix4x4.Identity);
        // The copy turned over shows its front on the other side.
        mesh.Append(face, Matrix4x4.CreateRotationX(MathF.PI));
        return mesh;
    }

    // Sharp edges: flat normals per face, hull normals averaged so the outline stays closed at the corners.
    static MeshData Box()
    {
        var mesh = new MeshData();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(normal.Z) > 0.5f ? Vector3.UnitX : Vector3.UnitZ;
            var v = Vector3.Cross(normal, u);
            var centre = normal * 0.5f;
            int a = mesh.AddVertex(centre - u * 0.5f - v * 0.5f, normal, new(0, 0));
            int b = mesh.AddVertex(centre + u * 0.5f - v * 0.5f, normal, new(1, 0));
            int c = mesh.AddVertex(centre + u * 0.5f + v * 0.5f, normal, new(1, 1));
            int d = mesh.AddVertex(centre - u * 0.5f + v * 0.5f, normal, new(0, 1));
            mesh.AddTriangle(a, b, c);
            mesh.AddTriangle(a, c, d);
        }
        return mesh.AverageHullNormals();
    }
}
