using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Engine.Resources;
/// <summary>
/// The hint's answer: the solver's search for a winning line from a board as it stands. Every position the replay of
/// the shipped levels' winning lines passes through (each sub-level, before each tap) is searched once to find the
/// slowest, which is then measured. Target: under 200 ms. The survey also proves that the hint answers with a win on
/// every one of those positions, since the rest of the line wins from each.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class HintBenchmark
{
    SubLevelPlay worst = null!;
    readonly List<Tap> line = [];

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(ContentFolder.Find(), "levels");
        var files = LevelReader.ReadList(Path.Combine(folder, "levels.json")).levels;
        var slowest = (Seconds: -1.0, Where: "");
        int positions = 0;
        for (int number = 1; number <= files.Length; number++)
        {
            var level = LevelReader.ReadLevel(Path.Combine(folder, files[number - 1]));
            for (int sub = 0; sub < level.subLevels.Length; sub++)
            {
                var template = level.subLevels[sub].GetComponent<LevelTemplate>()!;
                var puzzle = Puzzle.FromTemplate(level.subLevels[sub]);
                var taps = Solver.FindWin(puzzle) ?? throw new InvalidOperationException($"level {number}, sub-level {sub + 1}: no winning line");
                var play = new SubLevelPlay(puzzle, template.rewardedSlotCount);
                play.Settle();
                for (int t = 0; t < taps.Count; t++)
                {
                    var where = $"level {number}, sub-level {sub + 1}, before tap {t + 1} of {taps.Count}";
                    var seconds = Answer(play, where);
                    positions++;
                    if (seconds > slowest.Seconds)
                    {
                        slowest = (seconds, where);
                        worst = new SubLevelPlay(puzzle, template.rewardedSlotCount);
                        worst.CopyFrom(play);
                    }
                    play.Tap(puzzle.CellAt(taps[t].Row, taps[t].Column));
                    play.Settle();
                }
            }
        }
        Console.WriteLine($"// {positions} positions searched; the slowest, {slowest.Where}, took {slowest.Seconds * 1000:0.0} ms in the survey");
    }

    double Answer(SubLevelPlay play, string where)
    {
        line.Clear();
        var clock = Stopwatch.StartNew();
        var won = Solver.FindWin(play, line, HintButton.Budget);
        clock.Stop();
        if (won != true || line.Count == 0) throw new InvalidOperationException($"{where}: the hint finds no win ({won})");
        return clock.Elapsed.TotalSeconds;
    }

    [Benchmark]
    public bool? SlowestPosition()
    {
        line.Clear();
        return Solver.FindWin(worst, line, HintButton.Budget);
    }
}
