/*
 * Checks the geometry that MeshBuilder generates and the MeshData operations that join and trim
 * it. Positions, normals, hull normals and colours are parallel lists addressed by vertex, and
 * three consecutive indices form a triangle. Normals serve the shading, while hull normals push
 * the outline outwards, so the two may differ at a sharp edge. The shared shape table runs each
 * builder through the winding and hull checks.
 */
using System.Numerics;
using Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests;

public class MeshBuilderTests
{
    /// <summary>
    /// The thin box asks for a radius of 0.16 although half its thickness is just 0.1, so the
    /// builder has to cope with a rounding that does not fit.
    /// </summary>
    public static TheoryData<string, MeshData> Shapes => new()
    {
        { "rounded box", MeshBuilder.RoundedBox(new Vector3(1, 2, 0.5f), 0.2f) },
        { "thin rounded box", MeshBuilder.RoundedBox(new Vector3(0.9f, 0.9f, 0.2f), 0.16f) },
        { "sphere", MeshBuilder.Sphere(0.5f) },
        { "capsule", MeshBuilder.Capsule(0.5f, 2) },
        { "cylinder", MeshBuilder.Cylinder(0.5f, 1) },
        { "cone", MeshBuilder.Cone(0.5f, 1) },
        { "torus", MeshBuilder.Torus(0.4f, 0.1f) },
        { "plane", MeshBuilder.Plane(1, 2) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangles_wind_counter_clockwise_around_their_normals(string shape, MeshData mesh)
    {
        Assert.True(mesh.TriangleCount > 0, shape);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Indices[3 * t], mesh.Indices[3 * t + 1], mesh.Indices[3 * t + 2]);
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // Triangles without area, as can arise at a pole or tip, have no direction to compare.
            if (face.LengthSquared() < 1e-12f) continue;
            // The sum is not normalised, since the sign of the dot product is all that matters.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{shape}: triangle {t} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Hull_normals_agree_wherever_vertices_share_a_position(string shape, MeshData mesh)
    {
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Assert.True(MathF.Abs(mesh.HullNormals[i].Length() - 1) < 1e-4f, $"{shape}: hull normal {i} not unit");
            // Starting at i + 1 compares each pair once. The limit is a squared distance, so 1e-10
            // means positions within 1e-5 of each other. If their hull normals differed, the
            // outline would tear open there.
            for (int j = i + 1; j < mesh.VertexCount; j++)
                if (Vector3.DistanceSquared(mesh.Positions[i], mesh.Positions[j]) < 1e-10f)
                    Assert.True(Vector3.Distance(mesh.HullNormals[i], mesh.HullNormals[j]) < 1e-4f, $"{shape}: crack at {mesh.Positions[i]}");
        }
    }

    [Fact]
    public void A_rounded_box_is_closed_and_low()
    {
        var mesh = MeshBuilder.RoundedBox(new Vector3(1, 2, 0.5f), 0.2f);
        // Six sides and twelve bevelled edges of two triangles each, plus eight corners of one: 12
        // + 24 + 8 = 44.
        Assert.Equal(44, mesh.TriangleCount);
        // Every edge belongs to exactly two triangles, running opposite ways: no gap for the light or the outline.
        var edges = new Dictionary<(int, int), int>();
        for (int t = 0; t < mesh.TriangleCount; t++)
            for (int k = 0; k < 3; k++)
            {
                // The edge is keyed by direction and by vertex index, so neighbours must share
                // vertices; two vertices at one position would count as a gap.
                var edge = (mesh.Indices[3 * t + k], mesh.Indices[3 * t + (k + 1) % 3]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        Assert.All(edges, e => Assert.Equal((1, 1), (e.Value, edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)))));
    }

    [Fact]
    public void Dropping_the_faces_turned_to_the_floor_keeps_the_rest()
    {
        var box = MeshBuilder.RoundedBox(Vector3.One, 0.1f);
        box.DropFacesToward(-Vector3.UnitZ, 0.9f);
        // The side facing down loses its two triangles, 44 − 2; the bevels around it lean more
        // than the 0.9 limit allows and stay.
        Assert.Equal(42, box.TriangleCount);
        // A triangle lying in the floor side has three corners at z = −0.5, which sum to −1.5; a
        // remaining one must reach higher.
        for (int t = 0; t < box.TriangleCount; t++)
            Assert.True(box.Positions[box.Indices[3 * t]].Z + box.Positions[box.Indices[3 * t + 1]].Z + box.Positions[box.Indices[3 * t + 2]].Z > -1.5f + 1e-4f);
    }

    [Fact]
    public void A_rounded_box_keeps_its_size()
    {
        var mesh = MeshBuilder.RoundedBox(new Vector3(1, 2, 0.5f), 0.2f);
        var min = mesh.Positions.Aggregate(Vector3.Min);
        var max = mesh.Positions.Aggregate(Vector3.Max);
        Assert.True(Vector3.Distance(new Vector3(-0.5f, -1, -0.25f), min) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(0.5f, 1, 0.25f), max) < 1e-5f);
    }

    [Fact]
    public void A_cylinder_edge_shades_sharp_but_pushes_its_hull_diagonally_so_the_outline_closes()
    {
        // With four sides a rim corner falls exactly on (0.5, 0, 1), where the vertices of the
        // wall and the cap meet. Their normals stay along x and z, and the shared hull normal is
        // the diagonal between them.
        var mesh = MeshBuilder.Cylinder(0.5f, 1, 4);
        var rim = Enumerable.Range(0, mesh.VertexCount)
            .Where(i => Vector3.Distance(mesh.Positions[i], new Vector3(0.5f, 0, 1)) < 1e-5f).ToList();
        Assert.Contains(rim, i => Vector3.Distance(mesh.Normals[i], Vector3.UnitX) < 1e-5f);
        Assert.Contains(rim, i => Vector3.Distance(mesh.Normals[i], Vector3.UnitZ) < 1e-5f);
        Assert.All(rim, i => Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1, 0, 1)), mesh.HullNormals[i]) < 1e-4f));
    }

    [Fact]
    public void Appending_moves_positions_turns_normals_and_offsets_indices()
    {
        var batch = MeshBuilder.Plane(1, 1);
        for (int i = 0; i < batch.VertexCount; i++) batch.Colors[i] = Color.Red;
        var cell = MeshBuilder.Plane(1, 1);
        batch.Append(cell, Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(5, 0, 0));
        Assert.Equal(8, batch.VertexCount);
        // A plane has four vertices and six indices, so the appended 0, 1, 2, 0, 2, 3 is shifted
        // by 4.
        Assert.Equal([4, 5, 6, 4, 6, 7], batch.Indices.Skip(6));
        // The corner (−0.5, −0.5, 0) is stretched to (−1, −0.5, 0), turned to (−1, 0, −0.5) and
        // moved to (4, 0, −0.5).
        Assert.True(Vector3.Distance(new Vector3(4, 0, -0.5f), batch.Positions[4]) < 1e-5f);
        Assert.True(Vector3.Distance(-Vector3.UnitY, batch.Normals[4]) < 1e-5f);
        Assert.Equal(Color.Red, batch.Colors[0]);
        Assert.Equal(Color.White, batch.Colors[4]);
    }
}
