using Engine.UI;

namespace Game.PowerUps;

/// <summary>
/// The hint's mark on the board: a bright ring round the stickman to tap next, on its own canvas over the board, that
/// follows the figure and beats so the eye cannot miss it.
/// </summary>
public sealed class HintRing : Component
{
    public const string Sprite = "ring";
    static readonly Vector4 Glow = new(0.35f, 1f, 0.85f, 1f);
    // Half a figure's height above its cell, and half a cell to the side: the ring sits round the figure's middle.
    static readonly Vector3 FigureMiddle = new(0, 0, -0.5f);
    const float HalfCell = 0.5f, Swell = 0.18f, BeatsPerSecond = 1.8f, Margin = 1.25f;

    Canvas canvas = null!;
    UIRect rect = null!;

    /// <summary>The stickman ringed, or null while hidden.</summary>
    public StickmanSlot? Target { get; private set; }

    /// <summary>A hidden ring beneath <paramref name="parent"/>.</summary>
    public static HintRing Build(SceneObject parent)
    {
        var root = InterfaceParts.CanvasRoot(parent, "HintRing", sortOrder: 40);
        var mark = InterfaceParts.Box(root, "Mark", Vector2.Zero, Vector2.Zero, Vector2.One, active: false);
        var ring = mark.AddComponent<HintRing>();
        ring.canvas = root.GetComponent<Canvas>()!;
        ring.rect = mark.GetComponent<UIRect>()!;
        InterfaceParts.Image(mark, Glow, Sprite, catchesPointer: false);
        return ring;
    }

    /// <summary>Rings <paramref name="stickman"/>, or hides the ring for null.</summary>
    public void Show(StickmanSlot? stickman)
    {
        Target = stickman;
        SceneObject.SetActive(stickman != null);
        if (stickman != null) Follow();
    }

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        // The figure left its cell some other way (a magnet, a restart): the hint is spent.
        if (Target is not { IsTray: false, SceneObject.ActiveInHierarchy: true } stickman || Runtime.Render.MainCamera is not { } camera)
        {
            Show(null);
            return;
        }
        var middle = stickman.SceneObject.Position + FigureMiddle;
        var centre = canvas.ScreenToCanvas(Flat(camera.WorldToScreenPoint(middle)));
        var edge = canvas.ScreenToCanvas(Flat(camera.WorldToScreenPoint(middle + new Vector3(HalfCell, 0, 0))));
        rect.AnchoredPosition = centre;
        rect.SizeDelta = new Vector2(2 * MathF.Abs(edge.X - centre.X) * Margin);
        var beat = 1f + Swell * (0.5f + 0.5f * MathF.Sin(Runtime.Clock.UnscaledTime * BeatsPerSecond * MathF.Tau));
        SceneObject.LocalScale = new Vector3(beat, beat, 1f);
    }

    static Vector2 Flat(Vector3 screen) => new(screen.X, screen.Y);
}
