using BenchmarkDotNet.Attributes;
using Engine.Resources;
/// <summary>
/// The rules model alone on the busiest shipped board (level 45: 9 × 12, 99 figures): a tap with everything it sets off
/// (seat or place, release, reveals, cars leaving and calling), per tap of the winning line, allocation-free; and the
/// solver's proof of that board, per position it expands (the generator proves every candidate this way).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class RulesBenchmark
{
    const string BusiestLevel = "level045.json";
    /// <summary>Taps of the solver's winning line on that board.</summary>
    const int LineTaps = 106;
    /// <summary>Positions the solver expands to prove that board.</summary>
    const int SolverPositions = 1617;

    Puzzle puzzle = null!;
    SubLevelPlay start = null!, play = null!;
    int[] line = [];

    [GlobalSetup]
    public void Setup()
    {
        var level = LevelReader.ReadLevel(Path.Combine(ContentFolder.Find(), "levels", BusiestLevel));
        puzzle = Puzzle.FromTemplate(level.subLevels[0]);
        line = [.. Solver.FindWin(puzzle)!.Select(t => puzzle.CellAt(t.Row, t.Column))];
        long positions = Solver.Solve(puzzle).States;
        // The per-operation figures divide by these: they must still be what the board gives.
        if (line.Length != LineTaps || positions != SolverPositions)
            throw new InvalidOperationException($"{BusiestLevel} now takes {line.Length} taps and {positions} positions; update the constants.");
        start = new SubLevelPlay(puzzle);
        start.Settle();
        play = new SubLevelPlay(puzzle);
    }

    [Benchmark(OperationsPerInvoke = LineTaps)]
    public PlayStatus Tap()
    {
        play.CopyFrom(start);
        foreach (var cell in line)
        {
            play.Tap(cell);
            play.Settle();
        }
        return play.Status;
    }

    [Benchmark(OperationsPerInvoke = SolverPositions)]
    public Solution SolverPosition() => Solver.Solve(puzzle);
}
