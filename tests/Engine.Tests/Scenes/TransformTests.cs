/*
 * Checks how local and world placement convert into each other along a parent chain, when an
 * object changes parent, and through Euler angles, together with the float comparison helper.
 * Expected positions are worked out by hand and compared within a small distance.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class TransformTests
{
    public TransformTests() => _ = new Runtime();

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_follows_the_parent_chain()
    {
        var parent = new SceneObject("parent") { LocalPosition = new Vector3(10, 0, 0), LocalScale = new Vector3(2) };
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new SceneObject("child", parent) { LocalPosition = new Vector3(1, 0, 0) };

        // Scale 2 makes the offset (2, 0, 0), the quarter turn about z makes it (0, 2, 0), and the
        // parent's position brings it to (10, 2, 0).
        Near(new Vector3(10, 2, 0), child.Position);
        child.Position = new Vector3(10, 0, 0);
        Near(Vector3.Zero, child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_when_asked()
    {
        var a = new SceneObject("a") { LocalPosition = new Vector3(5, 5, 0) };
        var b = new SceneObject("b") { LocalPosition = new Vector3(1, 2, 3) };
        b.SetParent(a, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), b.Position);
        b.SetParent(null, worldPositionStays: false);
        // With the world placement not kept, the local position becomes the world one: (1, 2, 3) -
        // (5, 5, 0).
        Near(new Vector3(-4, -3, 3), b.Position);
    }

    [Fact]
    public void A_cycle_in_the_hierarchy_is_refused()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(30, 45, 60)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 10, 200)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(x, y, z);
        // Rotations are compared instead of angles, since different triples can describe the same
        // turn, as 350 and -10 degrees do.
        var back = Euler.ToQuaternion(Euler.ToEuler(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    [Fact]
    public void Turning_about_z_turns_the_facing_within_the_board_plane()
    {
        var figure = new SceneObject("figure") { LocalEulerAngles = new Vector3(0, 0, 90) };
        // A figure faces along its local +y.
        Near(new Vector3(-1, 0, 0), figure.TransformPoint(Vector3.UnitY));
    }

    /// <summary>
    /// The tolerance grows with the values and has no absolute floor, which is why even 1e-30
    /// differs from 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1000f, 1000.0001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-30f, false)]
    public void Approximate_equality_is_relative(float a, float b, bool equal) =>
        Assert.Equal(equal, Approximately.Equal(a, b));
}
