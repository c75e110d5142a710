namespace Desktop.Hosting;

/// <summary>One tap of a tap script: at <see cref="Frame"/>, on a board cell (X = column, Y = row) or a screen point.</summary>
public readonly record struct ScriptedTap(int Frame, TapTarget Target, float X, float Y);
