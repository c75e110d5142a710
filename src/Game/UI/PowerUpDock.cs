using Engine.UI;

/// <summary>
/// Keeps the power-up buttons clear of the board: a row along the bottom of a portrait screen, a column at the right
/// edge of a landscape one (where the board, framed by the camera, leaves the sides free).
/// </summary>
public sealed class PowerUpDock : Component
{
    /// <summary>Canvas units between the buttons' centres, and from the screen's edge to their centres (a row, a column).</summary>
    public float spacing = 300f, inset = 84f, columnInset = 200f;
    /// <summary>A column is closer set, so that it stays clear of the coin counter above it.</summary>
    public float columnSpacing = 190f;

    bool? landscape;
    Vector2 row;

    protected override void LateUpdate()
    {
        var screen = Runtime.Screen;
        var wide = screen.Width > screen.Height;
        if (wide == landscape) return;
        var bar = GetComponent<UIRect>()!;
        if (landscape == null) row = bar.SizeDelta;
        landscape = wide;
        var anchor = wide ? new Vector2(1f, 0.5f) : new Vector2(0.5f, 0f);
        (bar.AnchorMin, bar.AnchorMax) = (anchor, anchor);
        bar.AnchoredPosition = wide ? new Vector2(-columnInset, -70f) : new Vector2(0f, inset);
        bar.SizeDelta = wide ? new Vector2(row.Y, row.X) : row;
        var buttons = SceneObject.Children;
        for (int i = 0; i < buttons.Count; i++)
        {
            var offset = (i - (buttons.Count - 1) / 2f) * (wide ? columnSpacing : spacing);
            buttons[i].GetComponent<UIRect>()!.AnchoredPosition = wide ? new Vector2(0f, -offset) : new Vector2(offset, 0f);
        }
    }
}
