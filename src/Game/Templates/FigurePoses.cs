using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// The meshes of every pose a stickman takes, made once and shared by all figures, so figures in the same pose and
/// colour are still drawn together: standing, a stride of <see cref="StrideFrames"/> frames, a jump, seated, a wave
/// and an angry head shake.
/// </summary>
public static class FigurePoses
{
    public const int StrideFrames = 8;
    public const int WaveFrames = 4;
    public const int ShakeFrames = 4;
    const float LegSwing = 30f;
    const float ArmSwing = 34f;
    const float StrideBob = 0.04f;
    const float HeadShake = 28f;

    public static Mesh Standing { get; } = FigureMesh.Build(FigurePose.Standing);

    /// <summary>Arms flung up and out, knees drawn forward.</summary>
    public static Mesh Jumping { get; } = FigureMesh.Build(new(40, 25, 8, -20, -20, 150, 150, Bob: 0.02f));

    /// <summary>Legs forward along the seat, arms on the car's sides.</summary>
    public static Mesh Seated { get; } = FigureMesh.Build(new(88, 88, 6, 40, 40, 30, 30));

    /// <summary>A stride: legs and arms swing opposite, the body rising as the legs pass.</summary>
    public static IReadOnlyList<Mesh> Stride { get; } = [.. Enumerable.Range(0, StrideFrames).Select(i =>
    {
        var (sin, cos) = MathF.SinCos(i * MathF.Tau / StrideFrames);
        return FigureMesh.Build(new(LegSwing * sin, -LegSwing * sin, 4, -ArmSwing * sin, ArmSwing * sin, 12, 12, Bob: StrideBob * MathF.Abs(cos)));
    })];

    /// <summary>Seated, both arms up and waving from side to side.</summary>
    public static IReadOnlyList<Mesh> Wave { get; } = [.. Enumerable.Range(0, WaveFrames).Select(i =>
    {
        // Up and out to the sides, where a camera above sees them.
        var sway = 22f * MathF.Sin(i * MathF.Tau / WaveFrames);
        return FigureMesh.Build(new(88, 88, 6, 0, 0, 118 + sway, 118 - sway));
    })];

    /// <summary>Fists up, the head shaking "no".</summary>
    public static IReadOnlyList<Mesh> Shake { get; } = [.. Enumerable.Range(0, ShakeFrames).Select(i =>
        FigureMesh.Build(new(0, 0, 10, 30, 30, 70, 70, HeadTurn: HeadShake * MathF.Sin(i * MathF.Tau / ShakeFrames))))];
}
