namespace Game.Levels.Design;

/// <summary>
/// What the difficulty gauge measured on a level: of <see cref="Plays"/> plays per simulated player, how many each won
/// (a play wins when it wins every sub-level in turn).
/// </summary>
public sealed record GaugeReading(int Plays, int RandomWins, int GreedyWins, int OneAheadWins, int TwoAheadWins, int ThreeAheadWins, int FourAheadWins)
{
    /// <summary>The players that look ahead, from the greedy one (no tap further) to the one that looks four taps further.</summary>
    public static readonly SimulatedPlayer[] Foresighted =
        [SimulatedPlayer.Greedy, SimulatedPlayer.OneAhead, SimulatedPlayer.TwoAhead, SimulatedPlayer.ThreeAhead, SimulatedPlayer.FourAhead];

    public GaugeReading(int plays, IReadOnlyList<int> wins) : this(plays, wins[0], wins[1], wins[2], wins[3], wins[4], wins[5]) { }

    /// <summary>
    /// The plays lost by the greedy player and the four that look one to four taps further, over four times the plays, in
    /// thousandths: 0 when the greedy player always wins, 250 per player that always loses while the deeper ones win,
    /// so 1000 when only a player looking four taps ahead wins, and 1250 when every one of them loses.
    /// </summary>
    public int DifficultyThousandths => Thousandths(Plays, Foresighted.Sum(p => Plays - Wins(p)));

    /// <summary><see cref="DifficultyThousandths"/> as a figure: about a quarter of the taps a player must look ahead to win.</summary>
    public double Difficulty => DifficultyThousandths / 1000.0;

    /// <summary>The figure of <paramref name="losses"/> plays lost in all by the foresighted players, of <paramref name="plays"/> each.</summary>
    public static int Thousandths(int plays, int losses) => (int)(losses * 1000L / (4L * plays));

    public int Wins(SimulatedPlayer player) => player switch
    {
        SimulatedPlayer.Random => RandomWins,
        SimulatedPlayer.Greedy => GreedyWins,
        SimulatedPlayer.OneAhead => OneAheadWins,
        SimulatedPlayer.TwoAhead => TwoAheadWins,
        SimulatedPlayer.ThreeAhead => ThreeAheadWins,
        _ => FourAheadWins,
    };

    /// <summary>How a table or a line names <paramref name="player"/>: "random", "greedy", "1 ahead" to "4 ahead".</summary>
    public static string Name(SimulatedPlayer player) => player switch
    {
        SimulatedPlayer.Random => "random",
        SimulatedPlayer.Greedy => "greedy",
        _ => $"{PlaySimulation.Depth(player)} ahead",
    };

    /// <summary>The share of plays won by each of <paramref name="players"/> (default: all), as in "random 40%, greedy 85%, 1 ahead 97%, …".</summary>
    public string Rates(params SimulatedPlayer[] players) =>
        string.Join(", ", (players.Length == 0 ? Enum.GetValues<SimulatedPlayer>() : players).Select(p => $"{Name(p)} {WinPercent(p)}%"));

    /// <summary>The share of plays <paramref name="player"/> won, from 0 to 1.</summary>
    public double WinRate(SimulatedPlayer player) => (double)Wins(player) / Plays;

    /// <summary>The share of plays <paramref name="player"/> won, in whole percent (rounded down).</summary>
    public int WinPercent(SimulatedPlayer player) => 100 * Wins(player) / Plays;
}
