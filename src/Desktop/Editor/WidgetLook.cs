namespace Desktop.Editor;

/// <summary>How the editor draws a widget of its panels.</summary>
public enum WidgetLook
{
    Button,
    /// <summary>A colour to pick or toggle: drawn as a disc of the colour.</summary>
    Swatch,
    /// <summary>One car of the queue: its colour with its seat count; dragged to reorder.</summary>
    Car,
    Heading,
    Text,
    /// <summary>A problem of the level; a click shows its cell.</summary>
    Problem,
}
