using Engine.UI;

namespace Game.UI;

/// <summary>
/// Keeps a piece of the interface (a banner) just above the power-up buttons, whichever size they show. On a wide
/// window, where the buttons stand in a column at the side, it stands shrunk in the free band left of the board instead,
/// off the figures.
/// </summary>
public sealed class AboveButtons : Component
{
    /// <summary>Canvas units from the screen's bottom edge over the compact buttons and over the full-size ones.</summary>
    public float compactLift, lift;
    /// <summary>On a wide window: the centre's distance from the middle of the left edge, and the scale.</summary>
    public Vector2 wideSpot;
    public float wideScale = 1f;

    protected override void LateUpdate()
    {
        var rect = GetComponent<UIRect>()!;
        var wide = rect.Canvas is { Size: var room } && room.X > room.Y * 1.2f;
        var anchor = wide ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 0f);
        var scale = wide ? wideScale : 1f;
        var shown = CameraController.Instance?.BottomRoom ?? 1f;
        var place = wide ? wideSpot : new Vector2(0f, compactLift + (lift - compactLift) * shown);
        if (rect.AnchorMin != anchor) (rect.AnchorMin, rect.AnchorMax) = (anchor, anchor);
        if (rect.AnchoredPosition != place) rect.AnchoredPosition = place;
        SceneObject.LocalScale = new Vector3(scale, scale, 1f);
    }
}
