using System.Diagnostics;

/// <summary>
/// The window benchmark's ratios for a busy machine: the same frames as <see cref="WindowFrameBenchmark"/>, but its
/// cases take turns in short rounds, and each ratio is the median over the rounds of one round's own pair, so a load
/// that comes and goes moves both sides of a ratio alike. Prints one line per size.
/// </summary>
static class InterleavedRatios
{
    const int Frames = 30;
    const int Warm = Desktop.Rendering.SceneRenderer.StillFramesToBatch + 10;

    public static int Run(int rounds)
    {
        foreach (var size in new[] { "540x960", "1080x1920" })
        {
            var bench = new WindowFrameBenchmark { Size = size };
            bench.Setup();
            var ratios = new List<double[]>();
            for (int round = 0; round < rounds; round++)
            {
                var bare = Time(bench.BareFrame);
                var merged = Time(bench.MergedFrame);
                // The moments draw other games through the same window, whose renderer then forgets this one's
                // batches: it gets the frames it needs to bake them again first.
                for (int i = 0; i < Warm; i++) bench.OurFrame();
                var still = Time(bench.OurFrame);
                var moving = Time(bench.OurFrameMovingCamera);
                bench.StartFinish();
                var finish = Time(bench.FinishFrame);
                bench.StartPresent();
                var present = Time(bench.PresentFlightFrame);
                ratios.Add([still / bare, moving / merged, finish / merged, present / merged, finish / bare, present / bare]);
            }
            bench.Cleanup();
            string Median(int i) => $"{ratios.Select(r => r[i]).Order().ElementAt(rounds / 2):0.00}";
            Console.WriteLine($"{size}: still/bare {Median(0)}, moving/merged {Median(1)}, finish/merged {Median(2)}, present/merged {Median(3)}, " +
                $"finish/bare {Median(4)}, present/bare {Median(5)} (medians of {rounds} rounds of {Frames} frames)");
        }
        return 0;
    }

    static double Time(Action frame)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) frame();
        return watch.Elapsed.TotalMilliseconds;
    }
}
