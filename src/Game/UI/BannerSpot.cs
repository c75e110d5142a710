using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Keeps a banner off the figures, so the player still sees what to tap next. On a tall window it stands in the land
/// beyond the track, between the heads-up bar and the cars' roofs, where that band holds it; on a tall board, whose track
/// rises under the bar, it stands over the power-up buttons instead, which it lets taps through to. On a wide window,
/// where the buttons stand in a column at the side, it stands shrunk in the free band left of the board.
/// </summary>
public sealed class BannerSpot : Component
{
    /// <summary>The pieces of the heads-up bar that hang down over the top of a tall window.</summary>
    public UIRect[] overhead = [];
    /// <summary>One of the power-up buttons of the row along the bottom.</summary>
    public UIRect? button;
    /// <summary>Canvas units kept free above and below the banner in the land beyond the track.</summary>
    public float gap = 16f;
    /// <summary>On a wide window: the centre's distance from the middle of the left edge, and the scale.</summary>
    public Vector2 wideSpot;
    public float wideScale = 1f;

    protected override void LateUpdate()
    {
        var rect = GetComponent<UIRect>()!;
        if (rect.Canvas is not { } canvas) return;
        var wide = canvas.Size.X > canvas.Size.Y * 1.2f;
        var anchor = wide ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 0f);
        var (place, scale) = wide ? (wideSpot, wideScale) : Tall(rect, canvas);
        if (rect.AnchorMin != anchor) (rect.AnchorMin, rect.AnchorMax) = (anchor, anchor);
        if (rect.AnchoredPosition != place) rect.AnchoredPosition = place;
        SceneObject.LocalScale = new Vector3(scale, scale, 1f);
    }

    // On a tall window: the banner's middle, from the middle of the screen's bottom edge in canvas units, and its scale.
    (Vector2 Place, float Scale) Tall(UIRect rect, Canvas canvas)
    {
        var (middle, half) = (canvas.Size.X / 2f, rect.SizeDelta.X / 2f);
        var ceiling = canvas.Size.Y;
        foreach (var piece in overhead)
        {
            if (!piece.SceneObject.ActiveInHierarchy) continue;
            var shown = piece.GetCanvasRect();
            if (shown.X < middle + half && shown.Max.X > middle - half) ceiling = MathF.Min(ceiling, shown.Y);
        }
        if (Camera.Main is { } camera && CameraController.Instance is { } rig)
        {
            var roofs = camera.WorldToScreenPoint(rig.SceneObject.Position + CameraRig.TrackTop);
            var floor = canvas.ScreenToCanvas(new Vector2(roofs.X, roofs.Y)).Y;
            if (roofs.Z > 0f && ceiling - floor >= rect.SizeDelta.Y + 2f * gap) return (new Vector2(0f, (ceiling + floor) / 2f), 1f);
        }
        // No higher than the buttons, which the board's near row stands above: shrunk to the compact ones.
        var top = (button?.GetCanvasRect().Max.Y ?? rect.SizeDelta.Y) - gap;
        var scale = MathF.Min(1f, top / rect.SizeDelta.Y);
        return (new Vector2(0f, top - rect.SizeDelta.Y * scale / 2f), scale);
    }
}
