using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// How a stickman on the board shows whether it can leave: one that cannot is dimmed, one that can (outlined) breathes
/// gently, each at its own pace, so a waiting board is never a frozen picture. The dim follows the outline's width as
/// the game animates it and whatever material the figure wears (a revealed mystery); it sits on the model, which it
/// scales for the breath (walks turn the model, the pop-in scales the stickman above it).
/// </summary>
public sealed class FigureLife : Component
{
    const float BreathsPerSecond = 0.7f;
    // Taller and a touch thinner at the top of a breath.
    static readonly Vector3 Breath = new(-0.025f, -0.025f, 0.05f);

    /// <summary>How far a blocked figure's colour goes towards <see cref="Dusk"/>.</summary>
    public const float Dim = 0.3f;
    static readonly Color Dusk = Color.FromHex("5A607A");
    // The dim moves in steps: each change rebakes the still board once, not every frame of a tween.
    const float Steps = 6f;

    StickmanSlot? stickman;
    MeshRenderer? body;
    Color? shown;

    public void Watch(StickmanSlot figure, MeshRenderer renderer) => (stickman, body) = (figure, renderer);

    void Breathe(bool free)
    {
        if (!free)
        {
            SceneObject.LocalScale = Vector3.One;
            return;
        }
        // Each figure's phase from where it stands, so neighbours do not breathe in step.
        var p = SceneObject.Position;
        var phase = p.X * 1.7f + p.Y * 2.3f;
        var t = 0.5f + 0.5f * MathF.Sin(Runtime.Clock.Time * BreathsPerSecond * MathF.Tau + phase);
        SceneObject.LocalScale = Vector3.One + Breath * t;
    }

    protected override void LateUpdate()
    {
        if (stickman == null || body == null || body.Materials.Count == 0) return;
        var own = body.Materials[0].Color;
        var full = AnimationSettings.Instance?.availableOutline ?? 0f;
        bool onBoard = !stickman.IsTray && !stickman.IsSeating;
        var open = full <= 0f ? 1f : Math.Clamp(body.GetFloat(ShaderProperty.OutlineWidth) / full, 0f, 1f);
        var blocked = onBoard ? MathF.Round((1f - open) * Steps) / Steps : 0f;
        Breathe(onBoard && open >= 1f);
        var color = Color.Lerp(own, Dusk, Dim * blocked) with { A = own.A };
        if (color == shown) return;
        shown = color;
        body.SetColor(ShaderProperty.Color, color);
    }
}
