namespace Game.Levels.Design;

/// <summary>
/// Measures how much foresight a level asks for: each <see cref="SimulatedPlayer"/> plays it <see cref="DefaultPlays"/>
/// times, every play with its own seed drawn from the gauge's seed, its player and its number, so the figures repeat
/// exactly whatever order the plays run in and however many threads run them.
/// </summary>
public static class DifficultyGauge
{
    public const int DefaultPlays = 512;
    public const ulong DefaultSeed = 2026;

    /// <summary>Gauges a level given as its sub-levels in play order.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled before the plays were done.</exception>
    public static GaugeReading Measure(IReadOnlyList<Puzzle> subLevels, int plays = DefaultPlays, ulong seed = DefaultSeed, CancellationToken cancel = default) =>
        new(plays, Wins(Simulations(subLevels, plays), Enum.GetValues<SimulatedPlayer>(), plays, seed, cancel));

    /// <summary>
    /// Whether a level's figure lands below (−1), within (0) or above (1) <paramref name="low"/> to <paramref name="high"/>
    /// thousandths, gauged only as far as needed to tell: the players are sent from the least foresighted (the cheapest
    /// to run) on, and the rest are left out once the plays lost so far put the figure outside whatever they lose.
    /// </summary>
    public static int MeasureWithin(IReadOnlyList<Puzzle> subLevels, int low, int high, int plays, ulong seed)
    {
        var simulations = Simulations(subLevels, plays);
        var players = GaugeReading.Foresighted;
        int losses = 0;
        for (int i = 0; i < players.Length; i++)
        {
            losses += plays - Wins(simulations, [players[i]], plays, seed)[0];
            int left = (players.Length - 1 - i) * plays;
            if (GaugeReading.Thousandths(plays, losses) > high) return 1;
            if (GaugeReading.Thousandths(plays, losses + left) < low) return -1;
        }
        return 0;
    }

    static PlaySimulation[] Simulations(IReadOnlyList<Puzzle> subLevels, int plays)
    {
        if (plays < 1) throw new ArgumentOutOfRangeException(nameof(plays), plays, "The gauge needs at least one play.");
        if (subLevels.Select(PlayKey.Unsupported).FirstOrDefault(p => p != null) is { } problem)
            throw new ArgumentException($"The gauge cannot play this level: it {problem}.", nameof(subLevels));
        return [.. subLevels.Select(p => new PlaySimulation(p))];
    }

    /// <summary>How many of <paramref name="plays"/> each of <paramref name="players"/> wins; all plays run side by side.</summary>
    static int[] Wins(PlaySimulation[] simulations, SimulatedPlayer[] players, int plays, ulong seed, CancellationToken cancel = default)
    {
        var wins = new int[players.Length];
        Parallel.For(0, players.Length * plays, new ParallelOptions { CancellationToken = cancel }, i =>
        {
            var (who, play) = Math.DivRem(i, plays);
            var random = SeededRandom.For(seed, (ulong)players[who], (ulong)play);
            if (simulations.All(s => s.Play(players[who], random))) Interlocked.Increment(ref wins[who]);
        });
        return wins;
    }
}
