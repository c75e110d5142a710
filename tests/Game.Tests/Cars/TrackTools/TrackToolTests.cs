/*
 * Checks two spline tools against real engine objects: CenterlineExtractor, which rebuilds a
 * track's centre line from its mesh, and PointSaver, which stores spline points and puts them
 * back. The extractor is run once on the game's own finish track and once on a small strip whose
 * midpoints can be worked out by hand. The saver tests share the Saver fixture, which needs a
 * Runtime before its scene objects, and each moves the points away before loading, so that a Load
 * that does nothing cannot pass.
 */
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Splines;

namespace Game.Tests.Cars.TrackTools;

public sealed class TrackToolTests
{
    [Fact]
    public void On_the_game_s_finish_track_the_rebuilt_centre_line_lies_on_the_authored_one()
    {
        // Started first, because the finish line looked up next belongs to the running game.
        var game = new PlayedGame();
        var finish = FinishLine.Required;
        var shape = Assert.IsType<SceneObject>(finish.root).GetComponentsInChildren<MeshRenderer>(includeInactive: true).Single(r => r.SceneObject.Name == "FinishTrackShape");
        var authored = Assert.IsType<Spline>(finish.spline);
        var rebuilt = new SceneObject("Rebuilt").AddComponent<Spline>();
        var tool = new SceneObject("Tool").AddComponent<CenterlineExtractor>();
        (tool.railMeshObject, tool.splineContainer) = (shape.SceneObject, rebuilt.SceneObject);

        tool.UpdateKnots();

        // Guards the loop below, which would pass without checking anything on an empty spline.
        Assert.True(rebuilt.Count > 10);
        // 401 samples at k / 400 cover the authored line from 0 to 1 with both ends; each rebuilt
        // knot is measured to its nearest sample, not to the exact curve.
        var along = Enumerable.Range(0, 401).Select(k => authored.EvaluatePosition(k / 400f)).ToArray();
        for (int i = 0; i < rebuilt.Count; i++)
            Assert.InRange(along.Min(p => System.Numerics.Vector3.Distance(p, rebuilt.GetWorldPosition(i))), 0, 0.11f);
        // Reverse order of discovery: the rebuilt line starts at the authored one's end.
        Assert.Equal(0, System.Numerics.Vector3.Distance(authored.EvaluatePosition(1), rebuilt.GetWorldPosition(0)), 2);
        Assert.Equal(0, System.Numerics.Vector3.Distance(authored.EvaluatePosition(0), rebuilt.GetWorldPosition(rebuilt.Count - 1)), 2);
    }

    [Fact]
    public void Midpoints_closer_than_1_to_an_earlier_one_are_dropped_and_a_missing_mesh_is_logged_and_changes_nothing()
    {
        var runtime = new Runtime();
        var track = new SceneObject("Track");
        var renderer = track.AddComponent<MeshRenderer>();
        // Pairs across a straight track whose midpoints lie 0.5 apart along x: 0.5 and 1 lie within 1 (inclusive) of 0,
        // 2 within 1 of 1.5.
        var vertices = Enumerable.Range(0, 5).SelectMany(k => new[] { new System.Numerics.Vector3(k * 0.5f, 1, 0), new System.Numerics.Vector3(k * 0.5f, -1, 0) }).ToArray();
        // The index list is empty, so the midpoints must come from the vertices and normals
        // without any triangle. Of x = 0, 0.5, 1, 1.5 and 2 only 0 and 1.5 remain, listed last
        // found first.
        renderer.Mesh = new Mesh("Strip", vertices, [.. vertices.Select(_ => -System.Numerics.Vector3.UnitZ)], []);
        var spline = new SceneObject("Spline").AddComponent<Spline>();
        var tool = new SceneObject("Tool").AddComponent<CenterlineExtractor>();
        (tool.railMeshObject, tool.splineContainer) = (track, spline.SceneObject);

        tool.UpdateKnots();
        Assert.Equal([new(1.5f, 0, 0), new(0, 0, 0)], tool.centerPoints);
        Assert.Equal(2, spline.Count);

        // An object without a renderer: the tool must log and return before it touches the two
        // knots of the first run.
        tool.railMeshObject = new SceneObject("Bare");
        tool.UpdateKnots();
        Assert.Equal("No MeshFilter found on the railMeshObject.", runtime.Log.Entries[^1].Message);
        Assert.Equal(2, spline.Count);
    }

    (Runtime Runtime, PointSaver Saver, Spline[] Splines) Saver()
    {
        var runtime = new Runtime();
        // The moved root, the rolled first child and the doubled second one make local and world
        // positions differ, so mixing the two up while saving or loading would show. The splines
        // hold 2 + 1 = 3 points.
        var root = new SceneObject("Track") { Position = new(3, 1, 0) };
        var first = new SceneObject("A", root) { Rotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(0, 0, 0.3f) }.AddComponent<Spline>();
        var second = new SceneObject("B", root) { LocalScale = new(2, 2, 2) }.AddComponent<Spline>();
        first.AddPoint(new System.Numerics.Vector3(0.1f, 0.2f, 0.3f));
        first.AddPoint(new System.Numerics.Vector3(1.7f, -2.9f, 0f));
        second.AddPoint(new Engine.Splines.SplinePoint(new(1f / 3, 0, 0), System.Numerics.Quaternion.CreateFromYawPitchRoll(0.1f, 0.2f, 0.7f)));
        var saver = new SceneObject("Saver").AddComponent<PointSaver>();
        saver.splineRoot = root;
        return (runtime, saver, [first, second]);
    }

    /// <summary>
    /// Writes each point as text, which gives a snapshot that later moves cannot alter and that
    /// compares exactly.
    /// </summary>
    static string[] Points(Spline[] splines) =>
        [.. splines.SelectMany(s => Enumerable.Range(0, s.Count).Select(i => $"{s.GetPoint(i).Position} {s.GetPoint(i).Rotation}"))];

    [Fact]
    public void Saved_points_are_put_back_after_they_were_moved()
    {
        var (_, saver, splines) = Saver();
        saver.Save();
        // Copied, because the second Save below fills the saver's lists again.
        var (positions, rotations) = (saver.positions.ToArray(), saver.rotations.ToArray());

        foreach (var s in splines)
            for (int i = 0; i < s.Count; i++) s.SetWorldPosition(i, new(9, 9, 9));
        saver.Load();

        // The points stand where they stood, up to the transforms' rounding.
        saver.Save();
        // Zip stops at the shorter sequence, so the count is compared first; it also shows that a
        // second Save replaces the points and does not append them.
        Assert.Equal(positions.Length, saver.positions.Count);
        Assert.All(positions.Zip(saver.positions), p => Assert.True(System.Numerics.Vector3.Distance(p.First, p.Second) < 1e-5f));
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.All(rotations.Zip(saver.rotations), r => Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(r.First, r.Second)) > 1 - 1e-6f));
    }

    [Fact]
    public void Fewer_saved_points_than_control_points_are_refused_and_the_splines_stay()
    {
        var (_, saver, splines) = Saver();
        saver.Save();
        // Leaves two positions for three control points.
        saver.positions.RemoveAt(0);
        foreach (var s in splines)
            for (int i = 0; i < s.Count; i++) s.SetWorldPosition(i, new(9, 9, 9));
        // Taken after the move: if Load wrote even one saved point before it threw, the comparison
        // at the end would fail.
        var moved = Points(splines);

        var e = Assert.Throws<InvalidOperationException>(saver.Load);

        Assert.Contains("control points", e.Message);
        Assert.Equal(moved, Points(splines));
    }
}
