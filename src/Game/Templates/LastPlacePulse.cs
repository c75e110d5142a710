using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// Makes the last free place of a tray beat, warm and a little larger in time, so the player sees at a glance that one
/// more wrong tap fills the tray; every other place rests in its own colour and size.
/// </summary>
public sealed class LastPlacePulse : Component
{
    const float BeatsPerSecond = 1.6f;
    const float Swell = 0.1f;
    static readonly Color Warning = Color.FromHex("FFB347");

    public MeshRenderer pad = null!;
    TraySlot place = null!;
    Vector3 rest;
    bool beating;

    protected override void Awake()
    {
        place = GetComponent<TraySlot>()!;
        rest = pad.SceneObject.LocalScale;
        // The pad's own colour as its override from the start, as every beat leaves it: the first beat then allocates nothing.
        pad.SetColor(ShaderProperty.Color, pad.Materials[^1].Color);
    }

    protected override void LateUpdate()
    {
        if (GetComponentInParent<Tray>()?.LastFreePlace != place)
        {
            if (!beating) return;
            beating = false;
            pad.SceneObject.LocalScale = rest;
            pad.SetColor(ShaderProperty.Color, pad.Materials[^1].Color);
            return;
        }
        beating = true;
        var beat = 0.5f + 0.5f * MathF.Sin(Runtime.Clock.Time * BeatsPerSecond * MathF.Tau);
        pad.SceneObject.LocalScale = rest * (1f + Swell * beat);
        pad.SetColor(ShaderProperty.Color, Color.Lerp(pad.Materials[^1].Color, Warning, 0.35f + 0.4f * beat));
    }
}
