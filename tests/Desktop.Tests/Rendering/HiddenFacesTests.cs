/*
 * Checks which triangles HiddenFaces lets the renderer leave out for a cone of viewing directions.
 * ViewCone is built from the play camera's matrices, HiddenFaces marks triangles by index, and the
 * tests compare those marks with a brute-force ray test of their own. Wrongly hiding a triangle
 * would leave a hole on screen, so the figure test demands proof for each hidden one, while the
 * simple shapes fix what must be kept.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine.Rendering;
using Game.Templates;

namespace Desktop.Tests;

public class HiddenFacesTests
{
    static ViewCone ConeOf(Camera camera) => ViewCone.Of(GameFrame.ViewMatrix(camera), GameFrame.ProjectionMatrix(camera));

    static MeshData Joined(params (MeshData Shape, Matrix4x4 Place)[] parts)
    {
        var mesh = new MeshData();
        foreach (var (shape, place) in parts) mesh.Append(shape, place);
        return mesh;
    }

    /// <summary>
    /// Looking at a triangle's first index is enough, because Append shifts a part's indices as a
    /// block and so no triangle spans two parts.
    /// </summary>
    static IEnumerable<int> TrianglesOfPart(MeshData mesh, int firstVertex, int vertexCount) =>
        Enumerable.Range(0, mesh.TriangleCount).Where(t => mesh.Indices[3 * t] >= firstVertex && mesh.Indices[3 * t] < firstVertex + vertexCount);

    /// <summary>
    /// The cross product of two edges points out of the front of a counter-clockwise triangle. An
    /// edge-on or zero-area triangle gives 0 and counts as not facing.
    /// </summary>
    static bool FacesTheEye(MeshData mesh, int t, Vector3 towardsEye)
    {
        var (a, b, c) = (mesh.Positions[mesh.Indices[3 * t]], mesh.Positions[mesh.Indices[3 * t + 1]], mesh.Positions[mesh.Indices[3 * t + 2]]);
        return Vector3.Dot(Vector3.Cross(b - a, c - a), towardsEye) > 0;
    }

    /// <summary>
    /// The normalised sum of the cone's directions serves as its middle.
    /// </summary>
    static Vector3 Axis(ViewCone cone) => Vector3.Normalize(cone.TowardsEye.Aggregate(Vector3.Zero, (sum, d) => sum + d));

    [Fact]
    public void No_hidden_triangle_of_a_figure_can_be_seen_from_any_direction_of_the_view()
    {
        var figure = EngineMeshData.From(FigurePoses.Standing);
        foreach (var turn in new[] { 0f, 1.1f, 3.3f })
        {
            var cone = ConeOf(PlayCamera.Make());
            var place = GameFrame.ToRaylibFrame(Matrix4x4.CreateRotationZ(turn));
            var hidden = new HiddenFaces(cone).Of(figure, place);
            // The same placement is baked into the positions here. Append keeps the triangle
            // order, so index t means the same triangle in hidden and in placed.
            var placed = Joined((figure, place));
            // The torso under the big head is cut, not only the faces turned away.
            Assert.Contains(Enumerable.Range(0, placed.TriangleCount), t => hidden[t] && FacesTheEye(placed, t, Axis(cone)));
            foreach (var t in Enumerable.Range(0, placed.TriangleCount).Where(t => hidden[t]))
                foreach (var direction in Directions(cone))
                    Assert.True(!FacesTheEye(placed, t, direction) || Covered(placed, t, direction), $"turn {turn}: triangle {t} shows along {direction}");
        }
    }

    // The corners of the cone, its axis and points between them.
    static IEnumerable<Vector3> Directions(ViewCone cone)
    {
        // The four directions run around the cone, so the second edge is taken from d[3] to d[2]:
        // u = v = 1 then lands on d[2]. Pairing d[2] with d[3] the other way would twist the
        // patch. The steps of a quarter give 5 × 5 = 25 directions.
        var d = cone.TowardsEye;
        for (int i = 0; i <= 4; i++)
            for (int j = 0; j <= 4; j++)
            {
                var (u, v) = (i / 4f, j / 4f);
                yield return Vector3.Normalize(Vector3.Lerp(Vector3.Lerp(d[0], d[1], u), Vector3.Lerp(d[3], d[2], u), v));
            }
    }

    // Every corner and the middle of the triangle look along the direction into some other triangle of the mesh.
    static bool Covered(MeshData mesh, int t, Vector3 direction)
    {
        var corners = Enumerable.Range(0, 3).Select(k => mesh.Positions[mesh.Indices[3 * t + k]]).ToList();
        corners.Add((corners[0] + corners[1] + corners[2]) / 3);
        // Nudged inwards a hair, so a ray along a shared edge does not count as blocked by the neighbour.
        var middle = corners[3];
        return corners.All(p => Enumerable.Range(0, mesh.TriangleCount).Any(o => o != t && Hits(mesh, o, Vector3.Lerp(p, middle, 1e-3f), direction)));
    }

    /// <summary>
    /// Möller–Trumbore ray test: it solves start + distance × direction = a + u × e1 + v × e2. A
    /// det near 0 means that the ray runs parallel to the triangle. The sign of det is not checked,
    /// so back faces block too, and the least distance of 1e-5 leaves out surfaces touching the
    /// start point.
    /// </summary>
    static bool Hits(MeshData mesh, int t, Vector3 start, Vector3 direction)
    {
        var (a, b, c) = (mesh.Positions[mesh.Indices[3 * t]], mesh.Positions[mesh.Indices[3 * t + 1]], mesh.Positions[mesh.Indices[3 * t + 2]]);
        var (e1, e2) = (b - a, c - a);
        var p = Vector3.Cross(direction, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        var s = start - a;
        var u = Vector3.Dot(s, p) / det;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(direction, q) / det;
        return u >= 0 && v >= 0 && u + v <= 1 && Vector3.Dot(e2, q) / det > 1e-5f;
    }

    public static TheoryData<string, MeshData, MeshData, Matrix4x4, bool> Coverings => new()
    {
        // A closed convex piece hides what lies inside it.
        { "inside a sphere", MeshBuilder.Sphere(1f), MeshBuilder.Sphere(0.3f), Matrix4x4.Identity, true },
        { "beside a sphere", MeshBuilder.Sphere(1f), MeshBuilder.Sphere(0.3f), Matrix4x4.CreateTranslation(3, 0, 0), false },
        // A ring is closed but not convex: what sits in its hole shows through it.
        { "in the hole of a ring", MeshBuilder.Torus(1f, 0.3f), MeshBuilder.Sphere(0.3f), Matrix4x4.Identity, false },
        // An open piece has no inside: a roof over a ball hides nothing the ball turns to the eye.
        { "under a roof", MeshBuilder.Plane(4f, 4f), MeshBuilder.Sphere(0.3f), Matrix4x4.CreateTranslation(0, 0, -1), false },
    };

    [Theory]
    [MemberData(nameof(Coverings))]
    public void Only_a_closed_convex_piece_covers_the_faces_turned_to_the_eye(string layout, MeshData cover, MeshData ball, Matrix4x4 ballPlace, bool hiddenExpected)
    {
        var cone = ConeOf(PlayCamera.Make());
        // The cover goes in first, so the ball's vertices begin at cover.VertexCount, which the
        // selection below relies on.
        var mesh = Joined((cover, Matrix4x4.Identity), (ball, ballPlace));
        var hidden = new HiddenFaces(cone).Of(mesh, Matrix4x4.Identity);
        var turnedToEye = TrianglesOfPart(mesh, cover.VertexCount, ball.VertexCount).Where(t => FacesTheEye(mesh, t, Axis(cone))).ToList();
        // Assert.All passes on an empty list, so without this check a wrong selection would go
        // unnoticed.
        Assert.NotEmpty(turnedToEye);
        Assert.All(turnedToEye, t => Assert.True(hidden[t] == hiddenExpected, $"{layout}: triangle {t}"));
    }

    [Fact]
    public void Faces_turned_away_from_every_direction_of_the_view_are_hidden_and_the_rest_kept()
    {
        var cone = ConeOf(PlayCamera.Make());
        var ball = MeshBuilder.Sphere(1f);
        var hidden = new HiddenFaces(cone).Of(ball, Matrix4x4.Identity);
        for (int t = 0; t < ball.TriangleCount; t++)
        {
            // A lone sphere cannot cover its own front, so facing alone decides here. The dot
            // product is linear: a face turned away from the cone's four corners is turned away
            // from everything between them, which makes the sampled directions sufficient.
            bool seenFromSomewhere = Directions(cone).Any(d => FacesTheEye(ball, t, d));
            Assert.True(hidden[t] != seenFromSomewhere, $"triangle {t}");
        }
    }

    /// <summary>
    /// The cone is made at a tilt of −0.5. Moving the camera leaves its viewing directions as they
    /// were, a tilt of −0.55 is a turn of 0.05 radians and still within what the cone allows, and a
    /// tilt of 0 is a turn of 0.5 and beyond it.
    /// </summary>
    public static TheoryData<string, Camera, bool> Views => new()
    {
        { "the same view", PlayCamera.Make(), true },
        { "glided far along the board", PlayCamera.Make(position: new Vector3(40, 5, -15)), true },
        { "tilted a little", PlayCamera.Make(tilt: -0.55f), true },
        { "turned to look straight down", PlayCamera.Make(tilt: 0f), false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_cone_holds_for_a_glide_and_a_small_turn_not_for_a_new_way_of_looking(string view, Camera camera, bool holds)
    {
        var cone = ConeOf(PlayCamera.Make());
        Assert.True(cone.Holds(GameFrame.ViewMatrix(camera), GameFrame.ProjectionMatrix(camera)) == holds, view);
    }
}
