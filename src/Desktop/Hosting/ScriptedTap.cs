namespace Desktop.Hosting;

/// <summary>
/// One tap of a tap script: at <see cref="Frame"/>, on a board cell (X = column, Y = row), a screen point or the button
/// called <see cref="Button"/>; a <see cref="Hover"/> only moves the pointer there, as a mouse that is not pressed.
/// </summary>
public readonly record struct ScriptedTap(int Frame, TapTarget Target, float X, float Y, bool Hover = false, string? Button = null);
