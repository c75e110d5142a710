using Engine.UI;

namespace Game.UI;

/// <summary>
/// Places a tutorial's caption by its hole, clear of what the tutorial shows. It stands beside the hole, at its
/// height, on the side with more room (past the hand on the hand's side), on up to two lines set towards the hole:
/// over the neighbouring power-ups of a tall window's row or the figures beside the one to tap, never over its cell,
/// the board's near row, the tray or the cars. On a wide window the power-up buttons stand in a column at the right
/// edge beside the board, and a power-up's caption keeps over that column, clear of the board: narrower, on up to two
/// lines set flush right, above a hole in the lower half of the screen and under one in the upper half (the top row's
/// pieces stand above the first button).
/// </summary>
public sealed class CaptionSide : Component
{
    /// <summary>Canvas units the caption's place lifts its pivot off the hole's edge, and to keep between the two.</summary>
    public float offset = 70f, gap = 20f;
    /// <summary>The caption's size in the column of a wide window.</summary>
    public Vector2 wideSize = new(420, 150);
    /// <summary>The caption's height beside the hole (two lines), and the room it leaves the screen's edge.</summary>
    public float besideHeight = 150f, edge = 24f;
    /// <summary>Whether the hole is around a power-up button, whose caption keeps over the column of a wide window.</summary>
    public bool button;
    /// <summary>The hand pointing into the hole, which the caption keeps clear of.</summary>
    public UIRect? hand;

    protected override void LateUpdate()
    {
        var rect = GetComponent<UIRect>()!;
        if (rect.Canvas is not { } canvas || SceneObject.Parent?.GetComponent<UIRect>() is not { } hole) return;
        var wide = canvas.Size.X > canvas.Size.Y * 1.2f;
        var (anchor, pivot, size, alignment) = wide && button
            ? Column(hole.GetCanvasRect().Center.Y > canvas.Size.Y / 2f)
            : Beside(hole.GetCanvasRect(), canvas.Size.X);
        if (rect.AnchorMin != anchor || rect.Pivot != pivot || rect.SizeDelta != size)
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (anchor, anchor, pivot, size);
        GetComponent<Label>()!.Alignment = alignment;
    }

    // Over a wide window's column: the pivot stands the place's lift off the hole's edge, the caption the gap beyond
    // it: above the top edge, or under the bottom one, with the pivot above the caption.
    (Vector2, Vector2, Vector2, TextAlignment) Column(bool under) => under
        ? (new Vector2(0.5f, 0f), new Vector2(0.5f, (wideSize.Y + gap + offset) / wideSize.Y), wideSize, TextAlignment.Right)
        : (new Vector2(0.5f, 1f), new Vector2(0.5f, (offset - gap) / wideSize.Y), wideSize, TextAlignment.Right);

    // Beside the hole at its middle height (the place's lift undone by the pivot), the gap beyond the hole's edge or,
    // on the hand's side, beyond the hand.
    (Vector2, Vector2, Vector2, TextAlignment) Beside(Rect shown, float width)
    {
        // How far the hand reaches out of the hole either side (it bobs only up and down).
        var pointing = hand?.GetCanvasRect() ?? shown;
        var reach = (Left: MathF.Max(0f, shown.X - pointing.X), Right: MathF.Max(0f, pointing.Max.X - shown.Max.X));
        // At least a unit wide, so a screen narrower than the hole still gets a caption the keeper can move on.
        var (leftRoom, rightRoom) = (MathF.Max(1f, shown.X - reach.Left - gap - edge), MathF.Max(1f, width - shown.Max.X - reach.Right - gap - edge));
        var middle = 0.5f + offset / besideHeight;
        return rightRoom >= leftRoom
            ? (new Vector2(1f, 0.5f), new Vector2(-(reach.Right + gap) / rightRoom, middle), new Vector2(rightRoom, besideHeight), TextAlignment.Left)
            : (new Vector2(0f, 0.5f), new Vector2(1f + (reach.Left + gap) / leftRoom, middle), new Vector2(leftRoom, besideHeight), TextAlignment.Right);
    }
}
