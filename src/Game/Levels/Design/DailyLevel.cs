namespace Game.Levels.Design;

/// <summary>
/// The day's level: generated from the date at the middle of the difficulty scale, so that every player on every
/// machine gets the same level on the same day, built on the fly with nothing to download.
/// </summary>
public static class DailyLevel
{
    public const int DifficultyThousandths = 500;
    public const int Columns = 6;
    public const int Rows = 8;
    // A date whose seed finds no winnable level within the band tries the next seeds of that date.
    const int Tries = 8;

    /// <summary>The generator's request for <paramref name="date"/>: its seed is the date as yyyymmdd, shifted to leave
    /// the low byte for the attempt.</summary>
    static GenerationRequest RequestFor(DateOnly date, int attempt = 0) =>
        new(((ulong)(date.Year * 10000 + date.Month * 100 + date.Day) << 8) + (ulong)attempt, DifficultyThousandths, Columns, Rows);

    /// <summary>The day's level and its gauge; when every seed missed the band, the first level found, which still validates and wins.</summary>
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

    /// <summary>The level to play on <paramref name="date"/>. Generating it takes up to a second or two on a slow
    /// machine: call it off the frame loop (a task) and show the level when it is ready.</summary>
    public static GameLevel For(DateOnly date) => Generate(date).Level!;
}
