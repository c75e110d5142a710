/*
 * Checks the jump arc, the heading of a moving model, the combo pitch and the ragdoll switch, each
 * on a small scene built inside the test. Time passes only when a test steps the runtime or has a
 * HeadlessHost run frames, so results can be compared after an exact number of frames. The arc is
 * tested twice: as a pure function of time, then through the tween that moves an object along it.
 * The heading tests share Turner, which puts the turning component on a parent and hands it the
 * child model to rotate.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;

public class JumpAndTurnTests
{
    /// <summary>
    /// Columns are time, up vector and expected point, for a jump from 0 to x = 2 with height 5.
    /// The expected lift is 4·t·(1 − t)·5 along the normalised up vector: 5 at t = 0.5 and 0 at
    /// both ends. At t = 1.25 it is 4·1.25·(−0.25)·5 = −6.25, so the point dips to the other side,
    /// z = +6.25, while x runs on to 2.5.
    /// </summary>
    public static TheoryData<float, Vector3, Vector3> Arcs => new()
    {
        { 0.5f, new(0, 0, -1), new(1, 0, -5) },
        { 0f, new(0, 0, -1), Vector3.Zero },
        { 1f, new(0, 0, -1), new(2, 0, 0) },
        { 0.5f, Vector3.Zero, new(1, 0, 0) },       // no up vector: a straight line
        { 0.5f, new(0, 0, -3), new(1, 0, -5) },     // only the up vector's direction counts
        { 1.25f, new(0, 0, -1), new(2.5f, 0, 6.25f) }, // an overshooting ease goes on along the same formula
    };

    [Theory]
    [MemberData(nameof(Arcs))]
    public void TheArcRunsFromStartToEndLiftedByTheHeightAtItsMiddle(float time, Vector3 up, Vector3 expected)
    {
        var point = TransformExtension.CalcJumpVector(Vector3.Zero, new Vector3(2, 0, 0), time, up, 5f);
        Assert.True(Vector3.Distance(expected, point) < 1e-4f, $"{point}");
    }

    [Fact]
    public void AJumpTweenTakesItsStartAtTheCallAndItsEndFixed()
    {
        var runtime = new Runtime();
        var obj = new SceneObject("Jumper") { Position = new Vector3(1, 0, 0) };
        var landed = false;
        // The start is (1, 0, 0), where the object stands at this call. With a linear ease, ten
        // frames of 0.05 s are half of the 1 s jump: x is midway at 2 and z is the full height,
        // −2.
        obj.DOVectorJump(new Vector3(3, 0, 0), new Vector3(0, 0, -1), 2f, 1f).SetEase(Ease.Linear).OnComplete(() => landed = true);
        var host = new HeadlessHost(runtime, 0.05f);
        host.RunFrames(10);
        Assert.True(Vector3.Distance(new Vector3(2, 0, -2), obj.Position) < 1e-4f);
        host.RunFrames(10);
        Assert.True(landed);
        Assert.Equal(new Vector3(3, 0, 0), obj.Position);
    }

    /// <summary>
    /// Expected z angle for each direction. The model's up axis is its front, so moving along +Y
    /// needs no turn and moving along +X is a clockwise quarter turn, −90°.
    /// </summary>
    public static TheoryData<Vector3, float> Headings => new()
    {
        { Vector3.UnitX, -90f },
        { Vector3.UnitY, 0f },
        { -Vector3.UnitX, 90f },
    };

    [Theory]
    [MemberData(nameof(Headings))]
    public void AMovingModelTurnsItsUpAxisAlongTheMovement(Vector3 direction, float z)
    {
        var (host, model, _) = Turner(1f / 60f);
        for (int i = 0; i < 120; i++)
        {
            // The turner gets no direction, so the test moves the model itself and runs one frame
            // per move. The 120 frames, 2 s, give the turn time to settle within half a degree.
            model.Position += direction * 0.05f;
            host.RunFrames(1);
        }
        // Angles above 180° are folded to negative ones before comparing, so 270° counts as −90°.
        Assert.Equal(z, model.EulerAngles.Z > 180f ? model.EulerAngles.Z - 360f : model.EulerAngles.Z, 0.5f);
    }

    [Fact]
    public void OneFrameOfAFiftiethAtSpeedTenTurnsHalfWayAndAStillModelKeepsItsHeading()
    {
        var (host, model, _) = Turner(0.05f);
        // One frame passes before the move, so the turner has run with the model at its starting
        // place.
        host.RunFrames(1);
        model.Position += Vector3.UnitX; // towards −90°
        host.RunFrames(1);
        // Speed 10 × 0.05 s = 0.5, half of the 90° turn. The angle reads as 315°, hence the −360.
        Assert.Equal(-45f, model.EulerAngles.Z - 360f, 0.01f);
        // Three frames without movement must not carry the turn on towards −90°.
        host.RunFrames(3);
        Assert.Equal(-45f, model.EulerAngles.Z - 360f, 0.01f);
    }

    [Fact]
    public void ResettingStraightensTheModelAndRemovesTheTurner()
    {
        var (host, model, turner) = Turner(0.05f);
        host.RunFrames(1);
        model.Position += Vector3.UnitX;
        host.RunFrames(1);
        turner.ResetAndSelfDestroy();
        host.RunFrames(1);
        Assert.Equal(Quaternion.Identity, model.LocalRotation);
        Assert.True(turner.IsDestroyed);
    }

    [Theory]
    [InlineData(0, 1.1f)]
    [InlineData(1, 1.1f)]
    [InlineData(3, 1.3f)]
    [InlineData(9, 1.5f)]
    public void ThePitchRisesWithTheStreakUpToItsCeiling(int streak, float pitch)
    {
        // Expected pitch is 1 + 0.1 × the streak, with the streak held between 1 and 5: 0 and 1
        // both give 1.1, 3 gives 1.3, and 9 counts as 5 and gives 1.5.
        var runtime = new Runtime();
        runtime.Resources.Register(new MusicPlayer { basePitch = 1f, pitchPerLevel = 0.1f, maxPitchStreak = 5f });
        var combo = new SceneObject("Combo").AddComponent<ComboController>();
        for (int i = 0; i < streak; i++) combo.IncreaseCombo(Vector3.Zero);
        Assert.Equal(pitch, combo.GetPitch(), 1e-5f);
        combo.LoseCombo();
        Assert.Equal(0, combo.VisualStreak);
    }

    [Fact]
    public void TheRagdollStartsAnimatedAndSwitchesEveryPart()
    {
        var runtime = new Runtime();
        var figure = new SceneObject("Figure");
        var animator = figure.AddComponent<Animator>();
        var body = new SceneObject("Arm", figure).AddComponent<Rigidbody>();
        var box = new SceneObject("Leg", figure).AddComponent<BoxCollider>();
        var ragdoll = figure.AddComponent<RagdollController>();
        // A step runs first, so the check sees the state the ragdoll has settled on by its first
        // frame.
        runtime.Step(0.02f);
        Assert.True(animator.Enabled && body.IsKinematic && box.IsTrigger);
        ragdoll.EnableRagdoll();
        Assert.False(animator.Enabled || body.IsKinematic || box.IsTrigger);
    }

    [Fact]
    public void ARagdollWithoutAnAnimatorIsAConfigurationError()
    {
        // Created for its effect alone: the scene objects made below are not handed a runtime.
        _ = new Runtime();
        // The error must come from AddComponent itself, before any frame runs.
        Assert.Throws<InvalidOperationException>(() => new SceneObject("Figure").AddComponent<RagdollController>());
    }

    static (HeadlessHost host, SceneObject model, RotateTowardMovement turner) Turner(float frame)
    {
        var runtime = new Runtime();
        var figure = new SceneObject("Figure");
        var model = new SceneObject("Model", figure);
        var turner = figure.AddComponent<RotateTowardMovement>();
        turner.Initialize(model);
        return (new HeadlessHost(runtime, frame), model, turner);
    }
}
