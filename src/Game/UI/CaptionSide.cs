using Engine.UI;

namespace Game.UI;

/// <summary>
/// Puts a tutorial's caption above its hole on a tall window, on one line. On a wide one the power-up buttons stand in
/// a column at the right edge beside the board, and the caption keeps over that column, clear of the board: narrower,
/// on up to two lines set flush right, above a hole in the lower half of the screen and under one in the upper half
/// (the top row's pieces stand above the first button).
/// </summary>
public sealed class CaptionSide : Component
{
    /// <summary>Canvas units the caption's place lifts its pivot off the hole's edge, and to keep between the two.</summary>
    public float offset = 70f, gap = 20f;
    /// <summary>The caption's size on a tall window and on a wide one.</summary>
    public Vector2 tallSize = new(700, 100), wideSize = new(420, 150);

    protected override void LateUpdate()
    {
        var rect = GetComponent<UIRect>()!;
        if (rect.Canvas is not { } canvas || SceneObject.Parent?.GetComponent<UIRect>() is not { } hole) return;
        var wide = canvas.Size.X > canvas.Size.Y * 1.2f;
        var under = wide && hole.GetCanvasRect().Center.Y > canvas.Size.Y / 2f;
        var size = wide ? wideSize : tallSize;
        // The pivot stands the place's lift off the hole's edge, the caption the gap beyond it: above the top edge, or
        // under the bottom one, with the pivot above the caption.
        var (anchor, pivot) = under
            ? (new Vector2(0.5f, 0f), new Vector2(0.5f, (size.Y + gap + offset) / size.Y))
            : (new Vector2(0.5f, 1f), new Vector2(0.5f, (offset - gap) / size.Y));
        if (rect.AnchorMin != anchor || rect.Pivot != pivot || rect.SizeDelta != size)
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (anchor, anchor, pivot, size);
        var label = GetComponent<Label>()!;
        (label.Wrap, label.Alignment) = wide ? (true, TextAlignment.Right) : (false, TextAlignment.Center);
    }
}
