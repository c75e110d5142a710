using Game.Rules;

namespace Game.Levels.Design;

/// <summary>
/// Measures how hard a level feels: each <see cref="SimulatedPlayer"/> plays it <see cref="DefaultPlays"/> times, every
/// play with its own seed drawn from the gauge's seed, its player and its number, so the figures repeat exactly
/// whatever order the plays run in.
/// </summary>
public static class DifficultyGauge
{
    public const int DefaultPlays = 64;
    public const ulong DefaultSeed = 2026;

    /// <summary>Gauges a loaded level.</summary>
    public static GaugeReading Measure(GameLevel level, int plays = DefaultPlays, ulong seed = DefaultSeed) =>
        Measure([.. level.subLevels.Select(Puzzle.FromTemplate)], plays, seed);

    /// <summary>Gauges a level given as its sub-levels in play order.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled before the plays were done.</exception>
    public static GaugeReading Measure(IReadOnlyList<Puzzle> subLevels, int plays = DefaultPlays, ulong seed = DefaultSeed, CancellationToken cancel = default)
    {
        var simulations = Simulations(subLevels, plays);
        return new GaugeReading(plays, Wins(simulations, SimulatedPlayer.Random, plays, seed, cancel),
            Wins(simulations, SimulatedPlayer.Greedy, plays, seed, cancel), Wins(simulations, SimulatedPlayer.LookAhead, plays, seed, cancel));
    }

    /// <summary>
    /// Whether a level's figure lands below (−1), within (0) or above (1) <paramref name="low"/> to <paramref name="high"/>
    /// thousandths, gauged only as far as needed to tell: the careful player, the dearest to run, is left out when the
    /// random and the greedy players alone already put the figure outside.
    /// </summary>
    public static int MeasureWithin(IReadOnlyList<Puzzle> subLevels, int low, int high, int plays, ulong seed)
    {
        var simulations = Simulations(subLevels, plays);
        int random = Wins(simulations, SimulatedPlayer.Random, plays, seed), greedy = Wins(simulations, SimulatedPlayer.Greedy, plays, seed);
        // The careful player adds from 0 (it always wins) to half a point (it always loses).
        if (new GaugeReading(plays, random, greedy, plays).DifficultyThousandths > high) return 1;
        if (new GaugeReading(plays, random, greedy, 0).DifficultyThousandths < low) return -1;
        int d = new GaugeReading(plays, random, greedy, Wins(simulations, SimulatedPlayer.LookAhead, plays, seed)).DifficultyThousandths;
        return d < low ? -1 : d > high ? 1 : 0;
    }

    static PlaySimulation[] Simulations(IReadOnlyList<Puzzle> subLevels, int plays)
    {
        if (plays < 1) throw new ArgumentOutOfRangeException(nameof(plays), plays, "The gauge needs at least one play.");
        if (subLevels.Select(PlayKey.Unsupported).FirstOrDefault(p => p != null) is { } problem)
            throw new ArgumentException($"The gauge cannot play this level: it {problem}.", nameof(subLevels));
        return [.. subLevels.Select(p => new PlaySimulation(p))];
    }

    static int Wins(PlaySimulation[] simulations, SimulatedPlayer player, int plays, ulong seed, CancellationToken cancel = default)
    {
        int wins = 0;
        Parallel.For(0, plays, new ParallelOptions { CancellationToken = cancel }, i =>
        {
            var random = SeededRandom.For(seed, (ulong)player, (ulong)i);
            if (simulations.All(s => s.Play(player, random))) Interlocked.Increment(ref wins);
        });
        return wins;
    }
}
