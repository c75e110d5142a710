using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// The geometry of every <see cref="MeshKind"/>, in Raylib's frame. Seen from the game's frame each shape fits
/// the unit box centred on the object's origin, and turned shapes run along the local y axis (a figure standing on
/// the board turns its shape by −90° about x so that it rises along −z):
/// Cube and RoundedCube 1 × 1 × 1; Sphere diameter 1; Capsule diameter 0.5 and 1 long; Cylinder diameter 1 and 1 long;
/// Cone base diameter 1 at local y = −0.5, tip at +0.5; Torus outer diameter 1 around y, tube 0.2;
/// Plane 1 × 1 in x-y facing −z (up); Quad the same but seen from both sides.
/// Low-poly on purpose: software rendering pays for every triangle.
/// </summary>
public static class PrimitiveShapes
{
    public static MeshData Build(MeshKind kind) => kind switch
    {
        MeshKind.Cube => Box(),
        MeshKind.RoundedCube => MeshBuilder.RoundedBox(Vector3.One, 0.16f),
        MeshKind.Sphere => MeshBuilder.Sphere(0.5f, 4, 8),
        MeshKind.Capsule => AlongY(MeshBuilder.Capsule(0.25f, 1f, 3, 8), centre: true),
        MeshKind.Cylinder => AlongY(MeshBuilder.Cylinder(0.5f, 1f, 8), centre: true),
        MeshKind.Cone => AlongY(MeshBuilder.Cone(0.5f, 1f, 10), centre: true),
        MeshKind.Plane => MeshBuilder.Plane(1f, 1f),
        MeshKind.Quad => TwoSided(MeshBuilder.Plane(1f, 1f)),
        MeshKind.Torus => AlongY(MeshBuilder.Torus(0.4f, 0.1f, 4, 10), centre: false),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No geometry for this mesh kind."),
    };

    // The builder's turned shapes run along z (standing ones on z = 0, 1 tall); the game's run along y.
    static MeshData AlongY(MeshData alongZ, bool centre)
    {
        var mesh = new MeshData();
        var shift = centre ? Matrix4x4.CreateTranslation(0, 0, -0.5f) : Matrix4x4.Identity;
        mesh.Append(alongZ, shift * Matrix4x4.CreateRotationX(-MathF.PI / 2));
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
