namespace Desktop.Hosting;

/// <summary>
/// One tap of a tap script: at <see cref="Frame"/>, on a board cell (X = column, Y = row), a screen point or the button
/// called <see cref="Button"/>.
/// </summary>
public readonly record struct ScriptedTap(int Frame, TapTarget Target, float X, float Y, string? Button = null);
