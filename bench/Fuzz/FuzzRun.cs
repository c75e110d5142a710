using System.Collections.Concurrent;
using System.Diagnostics;

/// <summary>
/// Feeds seeded mutations of the shipped files and random command lines to every reader of outside input (see
/// <see cref="FuzzTargets"/>), spread over the machine's cores, and counts per reader what each input came to:
/// accepted, refused with the reader's message, a silent accept, a crash (an exception that escapes the reader) or a
/// hang (longer than <see cref="HangSeconds"/>; a reader that never returns ends the run with its input's seed).
/// Input i of a run draws from its own generator, so `fuzz N SEED` finds the same faults every time, and a seed and
/// an index are enough to replay one. Exit code 1 when any crash, hang or silent accept was found.
/// <c>dotnet run -c Release --project bench -- fuzz [INPUTS] [SEED]</c> (default one million inputs, seed 1).
/// </summary>
static class FuzzRun
{
    const double HangSeconds = 2;
    const int ExamplesShown = 5;

    public static int Run(int inputs, int seed)
    {
        var targets = FuzzTargets.All;
        var counts = new long[targets.Length, Enum.GetValues<FuzzOutcome>().Length + 2];
        var slowest = new double[targets.Length];
        var examples = new ConcurrentQueue<string>();
        var running = new ConcurrentDictionary<int, (int Input, long Started)>();
        using var watchdog = Watch(running, seed);
        var clock = Stopwatch.StartNew();

        Parallel.For(0, inputs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            () => new FuzzScratch(),
            (i, state, scratch) =>
            {
                var target = i % targets.Length;
                // Not HashCode.Combine: its seed changes from process to process, and a run must find the same faults every time.
                var random = new Random(unchecked(seed * 1_000_003 + i));
                running[Environment.CurrentManagedThreadId] = (i, Stopwatch.GetTimestamp());
                var started = Stopwatch.GetTimestamp();
                int column;
                try { column = (int)targets[target].Run(random, scratch); }
                catch (Exception e)
                {
                    column = Crash;
                    if (examples.Count < ExamplesShown * targets.Length) examples.Enqueue($"crash: {targets[target].Name}, input {i}: {e.GetType().Name}: {e.Message}");
                }
                var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
                running.TryRemove(Environment.CurrentManagedThreadId, out _);
                if (seconds > HangSeconds) column = Hang;
                if (column == (int)FuzzOutcome.SilentAccept && examples.Count < ExamplesShown * targets.Length)
                    examples.Enqueue($"silent accept: {targets[target].Name}, input {i}");
                Interlocked.Increment(ref counts[target, column]);
                lock (slowest) slowest[target] = Math.Max(slowest[target], seconds);
                return scratch;
            },
            scratch => scratch.Dispose());

        Console.WriteLine($"{inputs:N0} inputs, seed {seed}, in {clock.Elapsed.TotalSeconds:0.0} s on {Math.Max(1, Environment.ProcessorCount / 2)} threads");
        Console.WriteLine($"{"reader",-18} {"inputs",9} {"accepted",9} {"refused",9} {"silent",7} {"crashes",8} {"hangs",6} {"slowest",9}");
        long faults = 0;
        for (int t = 0; t < targets.Length; t++)
        {
            long Count(int c) => counts[t, c];
            var total = Enumerable.Range(0, counts.GetLength(1)).Sum(c => Count(c));
            faults += Count((int)FuzzOutcome.SilentAccept) + Count(Crash) + Count(Hang);
            Console.WriteLine($"{targets[t].Name,-18} {total,9} {Count((int)FuzzOutcome.Accepted),9} {Count((int)FuzzOutcome.Refused),9} {Count((int)FuzzOutcome.SilentAccept),7} {Count(Crash),8} {Count(Hang),6} {slowest[t] * 1000,7:0} ms");
        }
        foreach (var example in examples.Take(ExamplesShown * targets.Length)) Console.Error.WriteLine(example);
        return faults == 0 ? 0 : 1;
    }

    static readonly int Crash = Enum.GetValues<FuzzOutcome>().Length, Hang = Crash + 1;

    /// <summary>Ends the run when an input has been running far past the hang limit: it may never return.</summary>
    static Timer Watch(ConcurrentDictionary<int, (int Input, long Started)> running, int seed) => new(_ =>
    {
        foreach (var (input, started) in running.Values)
            if (Stopwatch.GetElapsedTime(started).TotalSeconds > 10 * HangSeconds)
            {
                Console.Error.WriteLine($"hang: input {input} of seed {seed} has run for {Stopwatch.GetElapsedTime(started).TotalSeconds:0} s; the run stops here.");
                Environment.Exit(1);
            }
    }, null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
}
