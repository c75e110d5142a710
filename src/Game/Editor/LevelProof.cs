using System.Diagnostics;
namespace Game.Editor;

/// <summary>
/// The solver's verdict on every sub-level and, for a winnable level, the difficulty gauge's reading (the figures of
/// <c>levels stats</c>), worked out on a pool thread so that the editor keeps drawing. The
/// puzzles are the proof's own copies, so the document may change meanwhile; a cancelled proof stops where it is and
/// its answer is never shown.
/// </summary>
public sealed class LevelProof
{
    /// <summary>One sub-level's answer.</summary>
    public sealed record Verdict(int SubLevel, Puzzle Puzzle, Solution Solution);

    readonly CancellationTokenSource cancel = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly Task<(List<Verdict> Verdicts, GaugeReading? Gauge)> work;
    int done;

    LevelProof(IReadOnlyList<Puzzle> puzzles, long budget)
    {
        Total = puzzles.Count;
        var token = cancel.Token;
        work = Task.Run(() =>
        {
            var verdicts = new List<Verdict>();
            for (int i = 0; i < puzzles.Count && !token.IsCancellationRequested; i++)
            {
                verdicts.Add(new Verdict(i + 1, puzzles[i], Solver.Solve(puzzles[i], budget, token)));
                Interlocked.Increment(ref done);
            }
            bool winnable = verdicts.Count == puzzles.Count && verdicts.All(v => v.Solution.Winnable);
            return (verdicts, winnable && !token.IsCancellationRequested ? DifficultyGauge.Measure(puzzles, cancel: token) : null);
        }, token);
    }

    /// <summary>Starts proving <paramref name="puzzles"/>, sub-level 1 first.</summary>
    public static LevelProof Start(IReadOnlyList<Puzzle> puzzles, long budget = Solver.DefaultBudget) => new(puzzles, budget);

    public int Total { get; }
    /// <summary>Sub-levels answered so far.</summary>
    public int Done => Volatile.Read(ref done);
    public TimeSpan Elapsed => clock.Elapsed;
    public bool IsCancelled => cancel.IsCancellationRequested;
    public bool IsRunning => !work.IsCompleted && !IsCancelled;

    /// <summary>Every sub-level's verdict once the proof has finished; null while it runs and after a cancel.</summary>
    public IReadOnlyList<Verdict>? Verdicts => !IsCancelled && work.IsCompletedSuccessfully ? work.Result.Verdicts : null;

    /// <summary>Why the proof broke off, when something in it failed; null otherwise.</summary>
    public string? Failure => !IsCancelled && work.IsFaulted ? work.Exception!.InnerException!.Message : null;

    /// <summary>How the simulated players fare on the whole level, once proven winnable; null otherwise.</summary>
    public GaugeReading? Gauge => !IsCancelled && work.IsCompletedSuccessfully ? work.Result.Gauge : null;

    /// <summary>Waits for the answer or the end of a cancelled proof (tests); false when the time ran out first.</summary>
    public bool Wait(TimeSpan timeout)
    {
        try { return work.Wait(timeout); }
        catch (AggregateException e) when (e.InnerExceptions.All(x => x is OperationCanceledException)) { return true; }
    }

    public void Cancel()
    {
        cancel.Cancel();
        clock.Stop();
    }
}
