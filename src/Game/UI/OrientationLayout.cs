using Engine.UI;

namespace Game.UI;

/// <summary>
/// Two arrangements of one piece of content, for a tall screen and a wide one: its own design size and the places of
/// some of its parts. Picks the one that suits the room its parent (or the canvas) gives it, after the frame's updates.
/// </summary>
public sealed class OrientationLayout : Component
{
    /// <summary>A part and where it stands in each arrangement (its anchored position), and from which corner if that changes.</summary>
    [Serializable]
    public sealed class Spot
    {
        public UIRect part = null!;
        public Vector2 tall;
        public Vector2 wide;
        public Vector2? tallAnchor, wideAnchor;
    }

    public Vector2 tallSize;
    public Vector2 wideSize;
    public List<Spot> spots = [];

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        if (GetComponent<UIRect>() is not { } own || (SceneObject.Parent?.GetComponent<UIRect>()?.Size ?? own.Canvas?.Size) is not { } room) return;
        // Wide when the room has clearly more width than height, as on a landscape window.
        var wide = room.X > room.Y * 1.2f;
        own.SizeDelta = wide ? wideSize : tallSize;
        foreach (var spot in spots)
        {
            var place = wide ? spot.wide : spot.tall;
            if ((wide ? spot.wideAnchor : spot.tallAnchor) is { } anchor && spot.part.AnchorMin != anchor)
                (spot.part.AnchorMin, spot.part.AnchorMax) = (anchor, anchor);
            if (spot.part.AnchoredPosition != place) spot.part.AnchoredPosition = place;
        }
    }
}
