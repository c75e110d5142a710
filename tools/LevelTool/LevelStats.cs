namespace LevelTool;

/// <summary>One level's figures: its solver answers per sub-level and its gauge reading (null when it cannot be played exactly).</summary>
public sealed record LevelStats(int Number, string File, GameLevel Level, IReadOnlyList<Puzzle> Puzzles, IReadOnlyList<Solution> Solutions, GaugeReading? Gauge)
{
    public bool Winnable => Solutions.All(s => s.Winnable);

    /// <summary>Solves and gauges (at <paramref name="plays"/> per player) every level of <paramref name="paths"/> (in parallel: each level is independent); unreadable files add problems.</summary>
    public static List<LevelStats> Measure(IReadOnlyList<string> paths, List<string> problems, int plays = DifficultyGauge.DefaultPlays)
    {
        var loaded = LevelFiles.Load(paths, problems);
        var stats = new LevelStats[loaded.Count];
        Parallel.For(0, loaded.Count, i =>
        {
            var (path, level) = loaded[i];
            var puzzles = level.subLevels.Select(Puzzle.FromTemplate).ToList();
            var solutions = puzzles.Select(p => Solver.Solve(p)).ToList();
            var gauge = puzzles.All(p => Game.Rules.PlayKey.Unsupported(p) == null) ? DifficultyGauge.Measure(puzzles, plays) : null;
            stats[i] = new LevelStats(i + 1, Path.GetFileName(path), level, puzzles, solutions, gauge);
        });
        return [.. stats];
    }
}
