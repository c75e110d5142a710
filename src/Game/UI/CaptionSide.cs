using Engine.UI;

namespace Game.UI;

/// <summary>
/// Puts a tutorial's caption above its hole on a tall window, and to the hole's left, over the hand, on a wide one:
/// there the power-up buttons stand in a column at the right edge, with the top row's pieces above the first.
/// </summary>
public sealed class CaptionSide : Component
{
    static readonly (Vector2 Anchor, Vector2 Pivot) Above = (new(0.5f, 1f), new(0.5f)), Left = (new(0f, 0.5f), new(1f, 0.5f));

    protected override void LateUpdate()
    {
        var rect = GetComponent<UIRect>()!;
        var wide = rect.Canvas is { Size: var room } && room.X > room.Y * 1.2f;
        var (anchor, pivot) = wide ? Left : Above;
        if (rect.AnchorMin != anchor || rect.Pivot != pivot) (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor, anchor, pivot);
    }
}
