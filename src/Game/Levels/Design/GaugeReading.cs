namespace Game.Levels.Design;

/// <summary>
/// What the difficulty gauge measured on a level: of <see cref="Plays"/> plays per simulated player, how many each won
/// (a play wins when it wins every sub-level in turn).
/// </summary>
public sealed record GaugeReading(int Plays, int RandomWins, int GreedyWins, int LookAheadWins)
{
    /// <summary>Half the expected number of the three players who lose, in thousandths: 0 when every player wins,
    /// 1000 when the random and the greedy player always lose and the careful one always wins, 1500 when all lose.</summary>
    public int DifficultyThousandths => (int)((3L * Plays - RandomWins - GreedyWins - LookAheadWins) * 1000 / (2L * Plays));

    /// <summary><see cref="DifficultyThousandths"/> as a figure: 0, every player wins; 1, only a careful player wins.</summary>
    public double Difficulty => DifficultyThousandths / 1000.0;

    public int Wins(SimulatedPlayer player) => player switch
    {
        SimulatedPlayer.Random => RandomWins,
        SimulatedPlayer.Greedy => GreedyWins,
        _ => LookAheadWins,
    };

    /// <summary>The share of plays <paramref name="player"/> won, in whole percent (rounded down).</summary>
    public int WinPercent(SimulatedPlayer player) => 100 * Wins(player) / Plays;
}
