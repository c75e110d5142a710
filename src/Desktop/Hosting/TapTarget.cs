namespace Desktop.Hosting;

/// <summary>What the two numbers of a scripted tap mean.</summary>
public enum TapTarget
{
    /// <summary>A board cell: column and row of the current sub-level.</summary>
    Board,
    /// <summary>A window position in pixels, origin top left.</summary>
    Screen,
    /// <summary>The middle of the shown interface button of a name, wherever the layout puts it.</summary>
    Button,
}
