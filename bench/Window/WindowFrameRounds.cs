using System.Diagnostics;

/// <summary>
/// The window benchmark's moments and its two bare loops taken in turn, <see cref="BlockFrames"/> frames each, round
/// after round in one process: each round's ratios compare frames drawn within a second of each other, so a machine
/// whose load drifts (other builds starting and stopping) moves both sides of a ratio alike. BenchmarkDotNet runs each
/// moment in a process of its own, minutes apart. Prints the median time and the median ratios of every moment.
/// <c>dotnet run -c Release --project bench -- window [ROUNDS]</c>, under xvfb-run where there is no display.
/// </summary>
static class WindowFrameRounds
{
    const int BlockFrames = 60;
    // Frames before each block of the board's own game: after the other moments' games were drawn, its still parts
    // are batched and its still layer drawn again first.
    const int LeadFrames = Desktop.Rendering.SceneRenderer.StillFramesToBatch + 10;

    public static int Run(int rounds)
    {
        Console.WriteLine($"{DateTime.UtcNow:HH:mm} UTC, {rounds} rounds of {BlockFrames} frames, load {Load()}");
        Console.WriteLine("| Size | Moment | ms | vs plain | vs merged |");
        Console.WriteLine("| --- | --- | ---: | ---: | ---: |");
        foreach (var size in new[] { "540x960", "1080x1920" })
        {
            var benchmark = new WindowFrameBenchmark { Size = size };
            benchmark.Setup();
            (string Name, Action? Start, Action Frame) bare = ("bare Raylib loop", null, benchmark.BareFrame);
            (string Name, Action? Start, Action Frame) merged = ("bare Raylib, merged", null, benchmark.MergedFrame);
            // The finish and the present start games of their own, which take over the game's singletons: the board's
            // own game is done with before them.
            Print(size, Rounds(rounds, [bare, merged, ("still", null, benchmark.OurFrame), ("moving camera", null, benchmark.OurFrameMovingCamera)]), skip: 0);
            Print(size, Rounds(rounds, [bare, merged, ("finish", benchmark.StartFinish, benchmark.FinishFrame), ("present flight", benchmark.StartPresent, benchmark.PresentFlightFrame)]), skip: 2);
            benchmark.Cleanup();
        }
        Console.WriteLine($"{DateTime.UtcNow:HH:mm} UTC, load {Load()}");
        return 0;
    }

    // The machine's load over the last minute, where the system tells it (Linux).
    static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    static (string Name, List<double> Times)[] Rounds(int rounds, (string Name, Action? Start, Action Frame)[] moments)
    {
        var times = moments.Select(m => (m.Name, Times: new List<double>())).ToArray();
        for (int round = 0; round < rounds; round++)
            for (int m = 0; m < moments.Length; m++)
            {
                var (_, start, frame) = moments[m];
                start?.Invoke();
                // The moments that start afresh are timed from where they are worth watching, as in the benchmark.
                if (start == null) for (int i = 0; i < LeadFrames; i++) frame();
                var clock = Stopwatch.StartNew();
                for (int i = 0; i < BlockFrames; i++) frame();
                times[m].Times.Add(clock.Elapsed.TotalMilliseconds / BlockFrames);
            }
        return times;
    }

    // The first two are the plain and the merged loop.
    static void Print(string size, (string Name, List<double> Times)[] times, int skip)
    {
        foreach (var (name, t) in times.Skip(skip))
            Console.WriteLine($"| {size} | {name} | {Median(t):0.00} | {MedianRatio(t, times[0].Times):0.00} | {MedianRatio(t, times[1].Times):0.00} |");
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    // The ratio of each round's pair, then their median: one round under a burst of load cannot move it.
    static double MedianRatio(List<double> times, List<double> reference) => Median(times.Zip(reference, (t, r) => t / r));
}
