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
    public const int MaxTraySlots = 7;
    public const int MaxRewardedSlots = 2;

    /// <summary>The mechanics the level may use (default: all of them).</summary>
    public Mechanics Mechanics { get; init; } = Mechanics.All;

    /// <summary>Tray places open from the start, 1 to <see cref="MaxTraySlots"/>; null lets the difficulty choose.</summary>
    public int? TraySlots { get; init; }

    /// <summary>Locked tray places a continue can open, 0 to <see cref="MaxRewardedSlots"/>; null draws them from the seed.</summary>
    public int? RewardedSlots { get; init; }

    /// <summary>The car model (<c>carSkin</c>: 0 windscreen, 1 spoiler, 2 plain body); null draws it from the seed.</summary>
    public int? CarSkin { get; init; }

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
        if (TraySlots is < 1 or > MaxTraySlots)
            return $"tray {TraySlots}: expected 1 to {MaxTraySlots} open places";
        if (RewardedSlots is < 0 or > MaxRewardedSlots)
            return $"rewarded {RewardedSlots}: expected 0 to {MaxRewardedSlots} locked places";
        if (CarSkin is < 0 or > 2)
            return $"car skin {CarSkin}: expected 0 (windscreen), 1 (spoiler) or 2 (plain body)";
        if ((Mechanics & ~Mechanics.All) != 0)
            return $"mechanics {(int)Mechanics}: expected a combination of {Mechanics.All}";
        return null;
    }

    /// <summary>Stickmen on a full board: every cell below the exit row.</summary>
    public int Stickmen => Columns * (Rows - 1);
}
