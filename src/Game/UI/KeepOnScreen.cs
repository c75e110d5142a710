using Engine.UI;

namespace Game.UI;

/// <summary>
/// Moves its rectangle back inside the screen, with a margin, wherever its parent puts it: a caption beside a highlight
/// near the screen's edge. Its parents are unscaled, so its offsets are canvas units.
/// </summary>
public sealed class KeepOnScreen : Component
{
    public float margin = 24f;
    Vector2? home;

    protected override void LateUpdate()
    {
        var rect = GetComponent<UIRect>()!;
        if (rect.Canvas is not { } canvas) return;
        home ??= rect.AnchoredPosition;
        if (rect.AnchoredPosition != home.Value) rect.AnchoredPosition = home.Value;
        var (shown, room) = (rect.GetCanvasRect(), canvas.Size);
        var shift = new Vector2(Inside(shown.X, shown.Max.X, room.X), Inside(shown.Y, shown.Max.Y, room.Y));
        if (shift != Vector2.Zero) rect.AnchoredPosition = home.Value + shift;
    }

    // How far to move a span from..to so that it lies within the margin of 0..room (its start wins if it cannot).
    float Inside(float from, float to, float room) =>
        from < margin ? margin - from : to > room - margin ? MathF.Max(room - margin - to, margin - from) : 0f;
}
