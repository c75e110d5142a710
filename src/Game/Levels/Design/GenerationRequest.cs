namespace Game.Levels.Design;

/// <summary>What the level generator is asked for.</summary>
/// <param name="Seed">Every draw of the generator comes from it: the same request gives the same level.</param>
/// <param name="DifficultyThousandths">The wanted gauge figure (<see cref="GaugeReading.DifficultyThousandths"/>), from 0 to <see cref="MaxDifficultyThousandths"/>.</param>
/// <param name="Columns">Board width, 1 to 9 columns, centred on the grid.</param>
/// <param name="Rows">Board height, 2 to 12 rows: the empty exit row and the stickmen below it.</param>
/// <param name="Colours">Stickman colours, 1 to 7; null lets the difficulty choose.</param>
/// <param name="SubLevels">Sub-levels, 1 to <see cref="MaxSubLevels"/>, all of this size.</param>
public sealed record GenerationRequest(ulong Seed, int DifficultyThousandths, int Columns = 7, int Rows = 8, int? Colours = null, int SubLevels = 1)
{
    public const int MaxDifficultyThousandths = 1250;
    public const int MaxSubLevels = 5;
    public const int ColourCount = 7;

    /// <summary>Why the request cannot be met whatever the search does, or null.</summary>
    public string? Problem()
    {
        if (DifficultyThousandths is < 0 or > MaxDifficultyThousandths)
            return $"difficulty {DifficultyThousandths / 1000.0:0.###}: expected 0 (every player wins) to {MaxDifficultyThousandths / 1000.0:0.#} (even a player looking four taps ahead always loses)";
        if (Columns is < 1 or > LevelReader.Columns || Rows is < 2 or > LevelReader.Rows)
            return $"size {Columns}x{Rows}: expected 1 to {LevelReader.Columns} columns and 2 to {LevelReader.Rows} rows (an exit row and at least one row of stickmen)";
        if (Colours is < 1 or > ColourCount)
            return $"colours {Colours}: the cars come in {ColourCount} colours, from 1 to {ColourCount}";
        if (Colours is { } k && k > Stickmen)
            return $"colours {k}: a {Columns}x{Rows} board holds {Stickmen} stickmen, fewer than one car of each colour needs";
        if (SubLevels is < 1 or > MaxSubLevels)
            return $"subs {SubLevels}: expected 1 to {MaxSubLevels} sub-levels";
        return null;
    }

    /// <summary>Stickmen on a full board: every cell below the exit row.</summary>
    public int Stickmen => Columns * (Rows - 1);
}
