namespace Engine.UI;

/// <summary>
/// A text label. Sizes are in canvas units: the host draws at FontSize × the draw item's vertical scale.
/// Labels do not catch the pointer by default, so a caption never hides its button.
/// </summary>
public sealed class Label : UIGraphic
{
    public string Text = "";
    public float FontSize = 48;
    public TextAlignment Alignment = TextAlignment.Center;
    public bool Bold;
    public bool Outline;
    public bool Shadow;

    /// <summary>Breaks lines at the rectangle's width; otherwise the text stays on one line and may overflow.</summary>
    public bool Wrap = true;

    /// <summary>The host shrinks or grows the text to fit its rectangle, between these sizes, instead of using FontSize.</summary>
    public bool AutoSize;
    public float MinFontSize = 12;
    public float MaxFontSize = 96;

    public Label() => RaycastTarget = false;
}
