namespace Desktop.Hosting;

/// <summary>
/// One drag of a tap script: pressed at <see cref="Frame"/> on the first point, moved in a straight line and released
/// on the second <see cref="Frames"/> frames later. Board points are (column, row) like board taps.
/// </summary>
public readonly record struct ScriptedDrag(int Frame, TapTarget Target, float FromX, float FromY, float ToX, float ToY, int Frames);
