using System.Numerics;
using Desktop.Rendering;
using Engine.Rendering;

namespace Desktop.Tests;

public class PrimitiveShapesTests
{
    public static TheoryData<MeshKind> Kinds() => [.. Enum.GetValues<MeshKind>()];

    [Theory, MemberData(nameof(Kinds))]
    public void Every_kind_has_closed_geometry_inside_the_unit_box(MeshKind kind)
    {
        var mesh = PrimitiveShapes.Build(kind);
        Assert.True(mesh.TriangleCount > 0);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        var (min, max) = mesh.Bounds;
        Assert.True(Vector3.Min(min, new Vector3(-0.5001f)) == new Vector3(-0.5001f) && Vector3.Max(max, new Vector3(0.5001f)) == new Vector3(0.5001f),
            $"{kind} spans {min} to {max}");
        // Centred, so a renderer's position is the middle of what it draws.
        Assert.True(Vector3.Distance((min + max) / 2, Vector3.Zero) < 0.01f, $"{kind} is centred on {(min + max) / 2}");
    }

    [Theory]
    [InlineData(MeshKind.Capsule, 0.5f, 1f)]
    [InlineData(MeshKind.Cylinder, 1f, 1f)]
    [InlineData(MeshKind.Sphere, 1f, 1f)]
    public void Turned_shapes_run_along_y(MeshKind kind, float width, float length)
    {
        var (min, max) = PrimitiveShapes.Build(kind).Bounds;
        Assert.Equal(width, max.X - min.X, 0.05f);
        Assert.Equal(width, max.Z - min.Z, 0.05f);
        Assert.Equal(length, max.Y - min.Y, 0.02f);
    }

    [Fact]
    public void The_cone_points_along_local_y()
    {
        var mesh = PrimitiveShapes.Build(MeshKind.Cone);
        var tip = mesh.Positions.MaxBy(p => p.Y);
        // The mirror into Raylib's frame leaves y alone: a template turns the cone to stand it up.
        Assert.True(MathF.Abs(tip.X) < 1e-4f && MathF.Abs(tip.Z) < 1e-4f && tip.Y > 0.49f);
    }

    [Fact]
    public void A_custom_mesh_keeps_its_front_faces_after_the_mirror()
    {
        // Clockwise seen from −z (the side its normal points to), as the left-handed Engine winds it.
        var mesh = new Engine.Rendering.Mesh("tri", [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ], [0, 1, 2],
            [Color.Red, Color.Red, Color.Red]);
        var data = EngineMeshData.From(mesh);
        var (a, b, c) = (data.Positions[data.Indices[0]], data.Positions[data.Indices[1]], data.Positions[data.Indices[2]]);
        // Counter-clockwise in Raylib's right-handed frame: the edge cross product points along the normal.
        Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), data.Normals[0]) > 0);
        Assert.Equal(new Vector3(0, 0, 1), data.Normals[0]);
        Assert.Equal(new Raylib_cs.Color(255, 0, 0, 255), data.Colors[0]);
    }
}
