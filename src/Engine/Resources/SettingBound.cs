namespace Engine.Resources;

/// <summary>
/// What one settings field may hold: a number (each number of an array, each key of a curve) from <see cref="Min"/>
/// to <see cref="Max"/>; an array or a curve also between <see cref="MinEntries"/> and <see cref="MaxEntries"/> entries.
/// </summary>
public sealed record SettingBound(double Min, double Max)
{
    /// <summary>The minimum itself is refused (a duration or a speed of 0).</summary>
    public bool MinExclusive { get; init; }
    public int MinEntries { get; init; }
    public int MaxEntries { get; init; } = int.MaxValue;

    /// <summary>A bound on the number of entries only (an array of colours or of table rows).</summary>
    public static SettingBound Entries(int min, int max) => new(double.NegativeInfinity, double.PositiveInfinity) { MinEntries = min, MaxEntries = max };

    public bool Holds(double value) => (MinExclusive ? value > Min : value >= Min) && value <= Max;

    public bool HoldsCount(int count) => count >= MinEntries && count <= MaxEntries;
}
