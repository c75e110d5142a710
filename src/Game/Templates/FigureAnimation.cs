using Engine.Animation;
using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// Poses a figure by its animator's state: standing at "Idle", striding through "Walk", arms flung up for "Jump" and
/// the first moment of "MysteryOpen", seated for "Sit", seated and waving for "Wave". While its stickman's angry face
/// is out it stands with fists up, shaking its head. It only swaps the figure's mesh, so figures in one pose and colour
/// are still drawn together.
/// </summary>
public sealed class FigureAnimation : Component
{
    /// <summary>Head shakes a second while the angry face is out.</summary>
    const float ShakesPerSecond = 3f;

    static readonly RuntimeLocal<bool> shakes = new(() => true);

    /// <summary>Off for reduced motion: a refused figure then only raises its fists. Per game, on at its start.</summary>
    public static bool Shakes
    {
        get => shakes.Value;
        set => shakes.Value = value;
    }

    [Authored] Animator? animator;
    [Authored] MeshRenderer? body;
    [Authored] StickmanSlot? stickman;
    float angrySince = -1f;

    /// <summary>Poses <paramref name="renderer"/> by <paramref name="states"/>; <paramref name="owner"/>'s angry face, if given, calls the head shake.</summary>
    public void Drive(Animator states, MeshRenderer renderer, StickmanSlot? owner = null) => (animator, body, stickman) = (states, renderer, owner);

    protected override void LateUpdate()
    {
        if (animator == null || body == null) return;
        var mesh = Pose(animator.CurrentState, animator.NormalizedTime);
        if (stickman?.angryFace is { ActiveSelf: true })
        {
            var now = Runtime.Clock.Time;
            if (angrySince < 0) angrySince = now;
            mesh = FigurePoses.Shake[Shakes ? Frame((now - angrySince) * ShakesPerSecond, FigurePoses.ShakeFrames) : 0];
        }
        else angrySince = -1f;
        if (body.Mesh != mesh) body.Mesh = mesh;
    }

    static Mesh Pose(string? state, float time) => state switch
    {
        "Walk" => FigurePoses.Stride[Frame(time, FigurePoses.StrideFrames)],
        "Jump" => FigurePoses.Jumping,
        "MysteryOpen" when time < 1f => FigurePoses.Jumping,
        "Sit" => FigurePoses.Seated,
        "Wave" => FigurePoses.Wave[Frame(time, FigurePoses.WaveFrames)],
        _ => FigurePoses.Standing,
    };

    // The frame of a cycle at a point in it (whole turns are cycles).
    static int Frame(float cycles, int frames) => (int)((cycles - MathF.Floor(cycles)) * frames) % frames;
}
