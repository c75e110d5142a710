/*
 * Runs the move, rotate, scale and punch tweens on real scene objects and reads the transforms
 * back after a number of frames. The object under test sits below a parent that is both shifted
 * and turned, so mixing up world and local space gives a wrong result. Starting a tween changes
 * nothing to wait for by itself: stepping the runtime advances it, 1/60 s a frame, so 6 frames
 * cover a 0.1 s tween.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TransformTweenTests
{
    readonly Runtime runtime = new();
    readonly SceneObject parent = new("Parent");
    readonly SceneObject obj;

    public TransformTweenTests()
    {
        parent.Position = new Vector3(10f, 0f, 0f);
        // With this quarter turn a local (3, 0, 0) lies at (10, 3, 0) in the world.
        parent.LocalRotation = Euler.ToQuaternion(0f, 0f, 90f);
        obj = new SceneObject("Child", parent);
    }

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.Step(1f / 60f);
    }

    /// <summary>
    /// Angle in degrees between two rotations. Abs is needed because q and -q are the same
    /// rotation; Min keeps a dot product rounded above 1 from turning Acos into NaN.
    /// </summary>
    static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;

    [Theory]
    [InlineData(10, 1f)]
    [InlineData(0, 0f)]
    [InlineData(3, 0.5f)]
    public void A_punch_of_the_scale_swings_about_the_start_and_returns_exactly(int vibrato, float elasticity)
    {
        var start = new Vector3(1f, 2f, 1f);
        obj.LocalScale = start;
        obj.PunchScale(new Vector3(0.5f), 0.5f, vibrato, elasticity);

        float highest = float.MinValue, lowest = float.MaxValue;
        for (int i = 0; i < 30; i++)
        {
            Frames(1);
            highest = MathF.Max(highest, obj.LocalScale.X);
            lowest = MathF.Min(lowest, obj.LocalScale.X);
        }

        Assert.Equal(start, obj.LocalScale);
        // X starts at 1 and is punched by 0.5, so 1.5 is the limit. The last frame reads 1 again,
        // so with no elasticity a lowest value of 1 means no dip below the start.
        Assert.InRange(highest, 1.3f, 1.5f);
        if (elasticity == 0f) Assert.Equal(1f, lowest);
        else Assert.True(lowest < 0.95f, $"never swung back past the start (lowest {lowest})");
        Assert.Equal(0, runtime.Tweens.Count);
    }

    [Fact]
    public void A_punch_of_the_rotation_swings_about_the_local_z_axis_and_settles_on_the_start()
    {
        obj.LocalRotation = Euler.ToQuaternion(0f, 0f, 30f);
        var start = obj.LocalRotation;
        obj.PunchRotation(new Vector3(0f, 0f, 15f), 0.3f, vibrato: 10, elasticity: 1f);

        float widest = 0f;
        for (int i = 0; i < 18; i++)
        {
            Frames(1);
            widest = MathF.Max(widest, Angle(start, obj.LocalRotation));
            // The cross product's length is the sine of the tilt between the two z axes; zero
            // means the swing stayed about z.
            Assert.Equal(0f, Vector3.Cross(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, obj.LocalRotation)).Length(), 4);
        }
        Assert.Equal(start, obj.LocalRotation);
        Assert.InRange(widest, 8f, 15.01f);
    }

    [Fact]
    public void Killing_a_shake_with_completion_puts_the_model_back_upright()
    {
        var start = obj.LocalRotation;
        var shake = obj.PunchRotation(new Vector3(0f, 0f, 15f), 0.3f);
        Frames(3);
        Assert.NotEqual(start, obj.LocalRotation);
        // No frame follows the kill, so the start must be restored within the call.
        shake.Kill(complete: true);
        Assert.Equal(start, obj.LocalRotation);
    }

    [Fact]
    public void World_and_local_moves_reach_their_targets_in_their_own_space()
    {
        var child = new SceneObject("Other", parent);
        obj.MoveTo(new Vector3(10f, 3f, 0f), 0.1f);
        child.LocalMoveTo(new Vector3(3f, 0f, 0f), 0.1f);
        Frames(6);
        // World positions pass through the parent's rotation and pick up rounding, hence the
        // margin; the local target is met exactly.
        AssertNear(new Vector3(10f, 3f, 0f), obj.Position);
        Assert.Equal(new Vector3(3f, 0f, 0f), child.LocalPosition);
        AssertNear(new Vector3(10f, 3f, 0f), child.Position);
    }

    [Fact]
    public void World_and_local_rotations_reach_their_targets()
    {
        var other = new SceneObject("Other", parent);
        obj.RotateTo(new Vector3(0f, 0f, -90f), 0.1f);
        other.LocalRotateTo(Euler.ToQuaternion(0f, 0f, 45f), 0.1f);
        Frames(6);
        Assert.True(Angle(Euler.ToQuaternion(0f, 0f, -90f), obj.Rotation) < 0.01f);
        Assert.Equal(Euler.ToQuaternion(0f, 0f, 45f), other.LocalRotation);
    }

    [Fact]
    public void A_rotation_turns_the_shortest_way()
    {
        var root = new SceneObject("Root") { LocalRotation = Euler.ToQuaternion(0f, 0f, 350f) };
        root.RotateTo(new Vector3(0f, 0f, 10f), 1f).SetEase(Ease.Linear);
        runtime.Step(0.25f);
        // From 350° to 10° is 20° through 360°, and a quarter of that gives 355°. The long way
        // round would give 265°.
        Assert.Equal(355f, root.EulerAngles.Z, 2);
    }

    [Fact]
    public void Scale_reaches_its_target()
    {
        obj.LocalScale = Vector3.Zero;
        obj.ScaleTo(1f, 0.1f);
        Frames(6);
        Assert.Equal(Vector3.One, obj.LocalScale);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
