using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// How a stickman on the board shows whether it can leave: one that can (outlined) stands lifted, lit, over a soft
/// ring, and breathes gently, each at its own pace, so a waiting board is never a frozen picture; one that cannot is
/// dimmed. The look follows the outline's width as the game animates it and whatever material the figure wears (a
/// revealed mystery). It sits on the model, which it lifts and scales (walks turn the model, the pop-in scales the
/// stickman above it).
/// </summary>
public sealed class FigureLife : Component
{
    const float BreathsPerSecond = 0.7f;
    // Taller and a touch thinner at the top of a breath.
    static readonly Vector3 Breath = new(-0.025f, -0.025f, 0.05f);
    const float Lift = 0.16f;
    const float RingSwell = 0.08f;

    /// <summary>How far a blocked figure's colour goes towards <see cref="Dusk"/>.</summary>
    public const float Dim = 0.34f;
    /// <summary>How far a figure that can leave goes towards white.</summary>
    public const float Lit = 0.22f;
    static readonly Color Dusk = Color.FromHex("6A7090");
    // The dim moves in steps: each change rebakes the still board once, not every frame of a tween.
    const float Steps = 6f;

    [Authored] StickmanSlot? stickman;
    [Authored] MeshRenderer? body;
    [Authored] SceneObject? ring;
    Color? shown;
    // The breath's phase, taken where the figure stands when it starts to breathe: reading the world position every
    // frame walks the whole parent chain.
    float? phase;

    /// <summary>Shows <paramref name="figure"/>'s state on <paramref name="renderer"/>, with <paramref name="feetRing"/> under it while it can leave.</summary>
    public void Watch(StickmanSlot figure, MeshRenderer renderer, SceneObject feetRing)
    {
        (stickman, body, ring) = (figure, renderer, feetRing);
        // The colour the figure shows now, held as its own: copies then carry the place for the look's colour, which a
        // released figure would otherwise make in the frame it appears.
        renderer.SetColor(ShaderProperty.Color, renderer.GetColor(ShaderProperty.Color));
    }

    protected override void LateUpdate()
    {
        if (stickman == null || body == null || body.Materials.Count == 0) return;
        var own = body.Materials[0].Color;
        var full = AnimationSettings.Instance?.availableOutline ?? 0f;
        bool onBoard = !stickman.IsTray && !stickman.IsSeating;
        var open = !onBoard ? 0f : full <= 0f ? 1f : Math.Clamp(body.GetFloat(ShaderProperty.OutlineWidth) / full, 0f, 1f);
        var blocked = onBoard ? MathF.Round((1f - open) * Steps) / Steps : 0f;
        if (open < 1f) phase = null;
        var breath = open >= 1f ? Breathing() : 0f;
        SceneObject.LocalScale = Vector3.One + Breath * breath;
        SceneObject.LocalPosition = new Vector3(0, 0, -Lift * open);
        if (ring != null)
        {
            ring.SetActive(open > 0f);
            ring.LocalScale = Vector3.One * (open * (1f + RingSwell * breath));
        }
        var color = Color.Lerp(Color.Lerp(own, Dusk, Dim * blocked), Color.White, Lit * open) with { A = own.A };
        if (color == shown) return;
        shown = color;
        body.SetColor(ShaderProperty.Color, color);
    }

    // 0 to 1 and back; each figure's phase from where it stands, so neighbours do not breathe in step.
    float Breathing()
    {
        phase ??= SceneObject.Position is var p ? p.X * 1.7f + p.Y * 2.3f : 0f;
        return 0.5f + 0.5f * MathF.Sin(Runtime.Clock.Time * BreathsPerSecond * MathF.Tau + phase.Value);
    }
}
