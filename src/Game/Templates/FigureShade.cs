using Engine.Rendering;

/// <summary>
/// Dims a stickman that stands on the board and cannot leave, so the ones that can (outlined) stand out. The dim follows
/// the outline's width as the game animates it, and follows whatever material the figure wears (a revealed mystery).
/// </summary>
public sealed class FigureShade : Component
{
    /// <summary>How far a blocked figure's colour goes towards <see cref="Dusk"/>.</summary>
    public const float Dim = 0.3f;
    static readonly Color Dusk = Color.FromHex("5A607A");
    // The dim moves in steps: each change rebakes the still board once, not every frame of a tween.
    const float Steps = 6f;

    StickmanSlot? stickman;
    MeshRenderer? body;
    Color? shown;

    public void Watch(StickmanSlot figure, MeshRenderer renderer) => (stickman, body) = (figure, renderer);

    protected override void LateUpdate()
    {
        if (stickman == null || body == null || body.Materials.Count == 0) return;
        var own = body.Materials[0].Color;
        var full = AnimationSettings.Instance?.availableOutline ?? 0f;
        bool onBoard = !stickman.IsTray && !stickman.IsSeating;
        var open = full <= 0f ? 1f : Math.Clamp(body.GetFloat(ShaderProperty.OutlineWidth) / full, 0f, 1f);
        var blocked = onBoard ? MathF.Round((1f - open) * Steps) / Steps : 0f;
        var color = Color.Lerp(own, Dusk, Dim * blocked) with { A = own.A };
        if (color == shown) return;
        shown = color;
        body.SetColor(ShaderProperty.Color, color);
    }
}
