namespace Game.Levels.Design;

/// <summary>
/// The day's level, generated from the date so that every player on every machine gets the same level on the same day,
/// built on the fly with nothing to download. The week climbs: Monday's is the easiest and Sunday's the hardest, with
/// more colours and mechanics as it goes; the board's size turns every day, so that no two days in a row look alike.
/// </summary>
public static class DailyLevel
{
    /// <summary>The wanted difficulty from Monday to Sunday.</summary>
    static readonly int[] WeekDifficulty = [150, 250, 350, 450, 550, 650, 800];
    /// <summary>The stickman colours from Monday to Sunday.</summary>
    static readonly int[] WeekColours = [3, 3, 3, 4, 4, 4, 5];
    /// <summary>The boards the days turn through: a day takes the one three places on from the day before's (one on, from
    /// Sunday to Monday), so two days in a row never share a size.</summary>
    static readonly (int Columns, int Rows)[] Sizes = [(5, 6), (6, 7), (6, 8), (7, 7), (5, 8), (7, 8), (6, 6)];
    /// <summary>Mechanics a day may bring, each drawn from the date; Sunday brings them all.</summary>
    static readonly Mechanics[] Extras = [Mechanics.Holes, Mechanics.Mystery, Mechanics.Generators, Mechanics.LoweredBoard, Mechanics.BuriedColours, Mechanics.ContraryCars];
    // A date whose seed finds no winnable level within the band tries the next seeds of that date.
    const int Tries = 4;

    /// <summary>Monday 0 to Sunday 6.</summary>
    static int WeekDay(DateOnly date) => ((int)date.DayOfWeek + 6) % 7;

    /// <summary>The generator's request for <paramref name="date"/>: its seed is the date as yyyymmdd, shifted to leave
    /// the low byte for the attempt; size, colours, tray, mechanics and difficulty follow from the day.</summary>
    public static GenerationRequest RequestFor(DateOnly date, int attempt = 0)
    {
        ulong seed = ((ulong)(date.Year * 10000 + date.Month * 100 + date.Day) << 8) + (ulong)attempt;
        var draw = SeededRandom.For(seed >> 8, 0xDA11);
        int day = WeekDay(date), week = date.DayNumber / 7;
        var (columns, rows) = Sizes[(date.DayNumber * 3 + week * 5) % Sizes.Length];
        int colours = WeekColours[day];
        var mechanics = Mechanics.None;
        foreach (var extra in Extras)
            if (day == 6 || draw.Chance(250 + 100 * day)) mechanics |= extra;
        return new GenerationRequest(seed, WeekDifficulty[day], columns, rows, colours)
        {
            Mechanics = mechanics,
            TraySlots = colours + 1 - draw.Next(2),
        };
    }

    /// <summary>The day's level and its gauge; when every seed missed the band, the first level found, which still
    /// validates and wins.</summary>
    /// <exception cref="InvalidOperationException">No seed of the date gave a winnable level.</exception>
    public static GenerationResult Generate(DateOnly date)
    {
        GenerationResult? first = null;
        string? problem = null;
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            var result = LevelGenerator.Generate(RequestFor(date, attempt));
            if (result.Reached) return result;
            if (result.Level != null) first ??= result;
            problem = result.Problem;
        }
        return first ?? throw new InvalidOperationException($"No daily level could be generated for {date:yyyy-MM-dd}: {problem}");
    }

    /// <summary>The level to play on <paramref name="date"/>. Generating it takes a few tenths of a second: call it off
    /// the frame loop (a task) and show the level when it is ready.</summary>
    public static GameLevel For(DateOnly date) => Generate(date).Level!;
}
