/*
 * Tests splines, first as curves and then as tracks. The curve tests measure length, position and
 * tangent on small shapes whose sizes can be worked out by hand, with the owning object moved,
 * turned or scaled to prove that results are in world space. The follower tests run a headless
 * host with a fixed time step and check where the moving object is after a given number of frames,
 * and how often it reported reaching the end.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Splines;
using Engine.Timing;

namespace Engine.Tests.Splines;

public class SplineTests
{
    readonly Runtime runtime = new();

    static Spline MakeSpline(SplineInterpolation interpolation, bool closed, params Vector3[] points)
    {
        var spline = new SceneObject("Track").AddComponent<Spline>();
        spline.Interpolation = interpolation;
        spline.Closed = closed;
        foreach (var p in points) spline.AddPoint(p);
        return spline;
    }

    /// <summary>
    /// Legs of 3 and 4 meeting at a right angle, so the closing side is 5: the open length is 7 and
    /// the closed one 12.
    /// </summary>
    static readonly Vector3[] Corner = [Vector3.Zero, new(3, 0, 0), new(3, 4, 0)];

    [Theory]
    [InlineData(false, 1f, 7f)]
    [InlineData(true, 1f, 12f)]
    [InlineData(false, 2f, 14f)]
    public void A_linear_spline_is_as_long_as_its_segments_in_the_world(bool closed, float scale, float length)
    {
        var spline = MakeSpline(SplineInterpolation.Linear, closed, Corner);
        // Scaling the object, not the points, shows that length is measured in the world: 7
        // becomes 14.
        spline.SceneObject.LocalScale = new Vector3(scale);

        Assert.Equal(length, spline.Length, 3);
    }

    [Fact]
    public void Positions_and_tangents_are_found_by_distance_and_by_fraction()
    {
        var spline = MakeSpline(SplineInterpolation.Linear, false, Corner);
        spline.SceneObject.Position = new Vector3(10, 0, 0);

        // A fraction counts along the length, not by point index. Half of 7 is 3.5, which is 0.5
        // up the second leg, and the object's offset adds 10 to x.
        Near.Equal(new Vector3(13, 0.5f, 0), spline.EvaluatePosition(0.5f));
        Near.Equal(new Vector3(12, 0, 0), spline.EvaluatePositionAtDistance(2f));
        Near.Equal(Vector3.UnitX, spline.EvaluateTangentAtDistance(2f));
        // 0.9 of 7 is 6.3, well into the second leg, which runs along y.
        Near.Equal(Vector3.UnitY, spline.EvaluateTangent(0.9f));
        // A distance beyond the end is held at the last point.
        Near.Equal(new Vector3(13, 4, 0), spline.EvaluatePositionAtDistance(99f));
    }

    [Fact]
    public void A_catmull_rom_spline_passes_through_every_point_and_is_straight_on_a_line()
    {
        var line = MakeSpline(SplineInterpolation.CatmullRom, false, Vector3.Zero, new(1, 0, 0), new(2, 0, 0), new(3, 0, 0));
        Assert.Equal(3f, line.Length, 3);

        var square = MakeSpline(SplineInterpolation.CatmullRom, true, Vector3.Zero, new(2, 0, 0), new(2, 2, 0), new(0, 2, 0));
        // The curve is less than 9 long, so 2001 samples lie under 0.005 apart and one must fall
        // within 0.01 of each point. The circle through the corners has radius √2 and a
        // circumference of about 8.89.
        var samples = Enumerable.Range(0, 2001).Select(i => square.EvaluatePosition(i / 2000f)).ToArray();
        foreach (var p in square.Points)
            Assert.True(samples.Min(s => Vector3.Distance(s, p.Position)) < 0.01f, $"the curve misses {p.Position}");
        // It bulges out of the square but stays within the circle around it.
        Assert.InRange(square.Length, 8f, 2f * MathF.PI * MathF.Sqrt(2f));
    }

    [Fact]
    public void Editing_points_changes_the_curve()
    {
        var spline = MakeSpline(SplineInterpolation.Linear, false, Corner);

        // The new point lies 3 from the old end, which takes the length from 7 to 10.
        spline.AddPoint(new Vector3(0, 4, 0));
        Assert.Equal(10f, spline.Length, 3);

        // Moving the fourth point to 1 above the third gives 3 + 4 + 1. The stored length has to
        // follow an edit as well as an addition.
        spline.SetPoint(3, new SplinePoint(new Vector3(3, 5, 0)));
        Assert.Equal(8f, spline.Length, 3);

        spline.ClearPoints();
        Assert.Equal(0f, spline.Length);
        // With no points left, evaluation falls back to the object's own position instead of
        // failing.
        Assert.Equal(spline.SceneObject.Position, spline.EvaluatePosition(0.5f));
    }

    [Fact]
    public void Points_are_read_and_placed_in_world_space()
    {
        var spline = MakeSpline(SplineInterpolation.Linear, false, Corner);
        spline.SceneObject.Position = new Vector3(5, 0, 0);
        spline.SceneObject.EulerAngles = new Vector3(0, 0, 90);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);

        // The object has been moved and turned by now, so mixing up local and world coordinates
        // would give a wrong answer.
        spline.SetWorldPosition(1, new Vector3(1, 2, 3));
        spline.SetWorldRotation(1, turn);

        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), spline.GetWorldPosition(1)) < 1e-4f);
        Assert.True(Quaternion.Dot(turn, spline.GetWorldRotation(1)) > 0.99999f);
        // Point 0 is the local origin, so it still sits at the object's position; editing point 1
        // has not disturbed it.
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), spline.GetWorldPosition(0)) < 1e-4f);
    }
}

/// <summary>
/// Runs a follower at speed 5 along a straight track of length 10. With steps of 0.01 s it covers
/// 0.05 a frame, so a full run takes about 200 frames.
/// </summary>
public class SplineFollowerTests
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;
    readonly Spline spline;
    readonly SplineFollower follower;
    int ends;

    public SplineFollowerTests()
    {
        host = new HeadlessHost(runtime, 0.01f);
        spline = new SceneObject("Track").AddComponent<Spline>();
        spline.Interpolation = SplineInterpolation.Linear;
        spline.AddPoint(Vector3.Zero);
        spline.AddPoint(new Vector3(10, 0, 0));
        follower = new SceneObject("Car").AddComponent<SplineFollower>();
        follower.Spline = spline;
        follower.Speed = 5f;
        follower.OnEnd = () => ends++;
    }

    [Fact]
    public void It_arrives_at_the_end_after_length_over_speed_and_stays()
    {
        host.RunFrames(1);
        Near.Equal(new Vector3(0.05f, 0, 0), follower.SceneObject.Position);

        // 198 frames make 1.98 s and a distance of 9.9, just short of the end. The checks avoid
        // frame 200 itself, where rounding in the summed steps could tip the result either way.
        host.RunFrames(197);
        Assert.Equal(0, ends);
        host.RunFrames(3); // 2.01 s in all
        Assert.Equal(1, ends);
        Assert.True(follower.Finished);

        // A finished follower must neither move on nor report the end again.
        host.RunFrames(50);
        Assert.Equal(1, ends);
        Near.Equal(new Vector3(10, 0, 0), follower.SceneObject.Position);
    }

    [Fact]
    public void A_looping_follower_starts_over_and_reports_every_lap()
    {
        follower.EndMode = SplineEndMode.Loop;
        // 451 frames cover about 22.55, which is two full laps and 2.55 into the third. The range
        // below leaves room for rounding.
        host.RunFrames(1 + 200 + 200 + 50);

        Assert.Equal(2, ends);
        Assert.InRange(follower.SceneObject.Position.X, 2.4f, 2.6f);
    }

    [Fact]
    public void It_starts_where_it_is_told_and_may_run_backwards_facing_its_way()
    {
        // The start is a fraction of the track: 0.5 is x = 5, and one frame backwards leads to
        // 4.95.
        follower.StartPosition = 0.5f;
        follower.Reverse = true;
        host.RunFrames(1);
        Assert.InRange(follower.SceneObject.Position.X, 4.9f, 4.96f);
        Assert.True(Vector3.Distance(-Vector3.UnitX, follower.SceneObject.Forward) < 1e-5f);
        // Facing along -x still leaves the roll about that axis open; where local +y ends up
        // settles it.
        Assert.True(Vector3.Distance(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitY, follower.SceneObject.Rotation)) < 1e-5f);

        // 101 frames cover 5.05, more than the 5 back to the start, which counts as the end when
        // running in reverse.
        host.RunFrames(100);
        Assert.Equal(1, ends);
        Near.Equal(Vector3.Zero, follower.SceneObject.Position);
    }

    [Fact]
    public void A_follower_without_rotation_keeps_its_own()
    {
        follower.FollowRotation = false;
        host.RunFrames(10);
        Assert.Equal(Quaternion.Identity, follower.SceneObject.Rotation);
    }
}

/// <summary>
/// Visible in this source file alone, where both test classes use it.
/// </summary>
file static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
