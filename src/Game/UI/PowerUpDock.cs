using Engine.UI;

namespace Game.UI;

/// <summary>
/// Keeps the power-up buttons clear of the board: a row along the bottom of a portrait screen, a column at the right
/// edge of a landscape one (where the board, framed by the camera, leaves the sides free). The row shows the buttons
/// full size where the board view leaves the room, and compact on the boards that need it for their cells; the column,
/// beside the board, has room for them a little smaller.
/// </summary>
public sealed class PowerUpDock : Component
{
    /// <summary>Canvas units between the buttons' centres, and from the screen's edge to their centres (a row, a column).</summary>
    public float spacing = 250f, inset = 200f, columnInset = 200f;
    /// <summary>A column is closer set and a little smaller, so that four buttons stay clear of the coin counter above them.</summary>
    public float columnSpacing = 215f, columnScale = 0.85f;
    /// <summary>The compact buttons' scale and the row's inset then.</summary>
    public float compactScale = 0.6f, compactInset = 84f;

    bool? landscape;
    float room = 1f;
    Vector2 row;

    protected override void LateUpdate()
    {
        var screen = Runtime.Screen;
        var wide = screen.Width > screen.Height;
        // Between board views (the finish) the buttons keep their size.
        var shown = CameraController.Instance?.BottomRoom ?? room;
        if (wide == landscape && shown == room) return;
        room = shown;
        var bar = GetComponent<UIRect>()!;
        if (landscape == null) row = bar.SizeDelta;
        landscape = wide;
        var anchor = wide ? new Vector2(1f, 0.5f) : new Vector2(0.5f, 0f);
        (bar.AnchorMin, bar.AnchorMax) = (anchor, anchor);
        bar.AnchoredPosition = wide ? new Vector2(-columnInset, -70f) : new Vector2(0f, compactInset + (inset - compactInset) * room);
        bar.SizeDelta = wide ? new Vector2(row.Y, row.X) : row;
        var scale = wide ? columnScale : compactScale + (1f - compactScale) * room;
        var buttons = SceneObject.Children;
        for (int i = 0; i < buttons.Count; i++)
        {
            var offset = (i - (buttons.Count - 1) / 2f) * (wide ? columnSpacing : spacing);
            buttons[i].GetComponent<UIRect>()!.AnchoredPosition = wide ? new Vector2(0f, -offset) : new Vector2(offset, 0f);
            buttons[i].LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
