using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Engine.Resources;
using Engine.Timing;
/// <summary>
/// Headless play of the busiest shipped board (level 45: 9 × 12, 99 figures, 31 cars) through the real game: the
/// solver's winning line tapped on the screen as soon as the board is still, from the open board through the finish.
/// The taps' steps are found once; every iteration then plays them on a fresh game, so only the game's own steps are
/// measured. One operation is one game step; the targets: at least 1000 × real time (16.7 µs a step) and no allocation.
/// <c>dotnet run -c Release --project bench -- play</c> gives the same figures from one quick run, without BenchmarkDotNet.
/// </summary>
[MemoryDiagnoser]
[RealTimeColumn]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 5, iterationCount: 15, invocationCount: 1)]
public class HeadlessPlayBenchmark
{
    const int BusiestLevel = 45;
    /// <summary>Steps from the open board through the won level's finish; the recorded play is checked to fit.</summary>
    const int PlaySteps = 6900;

    static Recording recording = null!;
    Runtime runtime = null!;
    Func<bool> won = null!;

    sealed record Recording(int OpenAt, List<(int Step, Vector2 Point)> Taps, int WonAt);

    [GlobalSetup]
    public void Setup() => recording = Record();

    [IterationSetup]
    public void FreshGame() => (runtime, won) = OpenBoard(recording.OpenAt);

    [Benchmark(OperationsPerInvoke = PlaySteps, Description = "headless play of the busiest board, per step")]
    public void Play() => Replay(runtime, recording);

    [IterationCleanup]
    public void Check()
    {
        if (!won()) throw new InvalidOperationException("The replayed taps did not win the level: the play is not the one recorded.");
        PlayedGame.Close(runtime);
    }

    /// <summary>The quick figures: one recording, then five measured replays (the first pays for compiling the code).</summary>
    public static int Quick()
    {
        var taps = Record();
        Console.WriteLine($"Level {BusiestLevel}: the board opens after {taps.OpenAt} steps; {taps.Taps.Count} taps; won {taps.WonAt} steps later.");
        for (int round = 1; round <= 5; round++)
        {
            var (game, won) = OpenBoard(taps.OpenAt);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            Replay(game, taps);
            var seconds = clock.Elapsed.TotalSeconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (!won()) throw new InvalidOperationException("The replayed taps did not win the level.");
            PlayedGame.Close(game);
            Console.WriteLine($"round {round}: {seconds * 1e6 / PlaySteps:0.00} µs a step, {bytes / (double)PlaySteps:0.0} B a step, {PlaySteps * (double)FixedStep.StepSeconds / seconds:0} × real time");
        }
        return 0;
    }

    static void Replay(Runtime game, Recording taps)
    {
        int next = 0;
        for (int step = 0; step < PlaySteps; step++)
        {
            while (next < taps.Taps.Count && taps.Taps[next].Step == step) game.Input.QueueTap(taps.Taps[next++].Point);
            game.Step(FixedStep.StepSeconds);
        }
    }

    /// <summary>Plays the level once as a player would, noting the step of each tap counted from the open board.</summary>
    static Recording Record()
    {
        var (game, won) = OpenBoard(openAt: null);
        int openAt = game.Clock.FrameCount;
        var line = Solver.Solve(LevelSystem.Instance!.levels[BusiestLevel - 1] as GameLevel ?? throw new InvalidOperationException("No level asset"));
        var taps = new List<(int, Vector2)>();
        int step = 0;
        void Run(Func<bool> until, string never)
        {
            for (; !until(); step++)
            {
                if (step >= PlaySteps) throw new InvalidOperationException($"{never} within {PlaySteps} steps.");
                game.Step(FixedStep.StepSeconds);
            }
        }
        foreach (var tap in line.SelectMany(s => s.Taps))
        {
            Run(PlayDriver.Still, "The board never came to rest");
            var point = PlayDriver.Aim(tap.Row, tap.Column, $"level {BusiestLevel}");
            taps.Add((step, point));
            game.Input.QueueTap(point);
            game.Step(FixedStep.StepSeconds);
            step++;
        }
        Run(won, "The solver's taps did not win");
        PlayedGame.Close(game);
        return new Recording(openAt, taps, step);
    }

    /// <summary>A fresh game on the busiest level, run to its open board (or <paramref name="openAt"/> steps); and whether it is won.</summary>
    static (Runtime, Func<bool>) OpenBoard(int? openAt)
    {
        var store = new Engine.Storage.MemoryKeyValueStore();
        // The first-use tutorials would make moves of their own; a player at level 45 has seen them long ago.
        foreach (var key in new[] { "TapTutorial", "UndoTutorial", "MagnetTutorial" }) store.SetInt(key, 1);
        var game = ColorCommuteGame.Start(new RuntimeOptions { ContentFolder = ContentFolder.Find(), Store = store }, new GameOptions { StartLevel = BusiestLevel });
        bool completed = false;
        EventTable.Instance!.events.Single(e => e.eventType == GameEventType.LevelCompleted).gameEvent.AddHandler(() => completed = true);
        for (int i = 0; openAt is { } open ? i < open : !PlayDriver.Still(); i++)
        {
            if (i > 60 * 60) throw new InvalidOperationException("The busiest board never opened.");
            game.Step(FixedStep.StepSeconds);
        }
        return (game, () => completed);
    }
}
