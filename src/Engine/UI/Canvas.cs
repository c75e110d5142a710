using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// The root of a screen-covering UI. Canvas space is the canvas object's local space: origin at the
/// bottom-left corner of the screen, y up, in canvas units; one canvas unit is <see cref="ScaleFactor"/> pixels.
/// Widgets beneath it are laid out by their <see cref="UIRect"/>s; a canvas's own transform and the
/// transforms above it do not move what it draws.
/// </summary>
public sealed class Canvas : Component
{
    [Authored] Vector2 referenceResolution = new(1080, 1920);
    [Authored] float matchWidthOrHeight = 0.5f;

    /// <summary>Canvases with a higher order are drawn later, so they lie on top; ties keep enabling order.</summary>
    public int SortOrder;

    /// <summary>The screen size, in pixels, at which one canvas unit is one pixel.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0 && value.Y > 0))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height.");
            referenceResolution = value;
        }
    }

    /// <summary>0 scales with the screen width only, 1 with the height only, between them a blend (clamped to 0..1).</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    Screen Screen => SceneObject.RequireRuntime().Screen;

    /// <summary>
    /// Pixels per canvas unit: 2^lerp(log2(width / refWidth), log2(height / refHeight), match).
    /// Blending the logarithms keeps a screen twice as wide and half as high at scale 1 when match is 0.5.
    /// </summary>
    public float ScaleFactor
    {
        get
        {
            var w = MathF.Log2(Screen.Width / referenceResolution.X);
            var h = MathF.Log2(Screen.Height / referenceResolution.Y);
            return MathF.Pow(2, w + (h - w) * matchWidthOrHeight);
        }
    }

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 Size => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    /// <summary>Screen pixels (y down) to canvas units (y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => new Vector2(screen.X, Screen.Height - screen.Y) / ScaleFactor;

    /// <summary>Canvas units (y up) to screen pixels (y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var s = ScaleFactor;
        return new Vector2(canvas.X * s, Screen.Height - canvas.Y * s);
    }

    public Rect CanvasToScreen(Rect canvas) => Rect.FromCorners(CanvasToScreen(canvas.Min), CanvasToScreen(canvas.Max));

    /// <summary>The world position of the UI point under a screen point (what a widget's Position is set to).</summary>
    public Vector3 ScreenToUISpace(Vector2 screen) => SceneObject.TransformPoint(new Vector3(ScreenToCanvas(screen), 0));

    protected internal override void OnEnable() => SceneObject.RequireRuntime().UI.Register(this);

    protected internal override void OnDisable() => SceneObject.RequireRuntime().UI.Unregister(this);

    // Keeps the world positions of the widgets current after a resize or a layout change, for game code
    // that reads or tweens them directly.
    protected internal override void LateUpdate() => SceneObject.RequireRuntime().UI.Layout(this);
}
