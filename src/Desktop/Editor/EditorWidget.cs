using Engine.UI;

namespace Desktop.Editor;

/// <summary>
/// One thing on the editor's panels: a rectangle in window pixels, its text, what a click does, and how it looks.
/// <see cref="On"/> marks a chosen swatch, the selected car or a switch that is on.
/// </summary>
public sealed record EditorWidget(Rect Rect, string Label, WidgetLook Look = WidgetLook.Button, Action? Click = null,
    StickmanColor? Color = null, bool On = false, int Car = -1);
