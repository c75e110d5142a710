using System.Collections.Concurrent;
using LevelTool;
/// <summary>Every level in content/ passes the validator and can be won; the levels are checked side by side.</summary>
public class ShippedLevelsTests
{
    static readonly string list = Path.Combine(AppContext.BaseDirectory, "content", "levels", "levels.json");

    [Fact]
    public void Every_level_validates_and_every_sub_level_is_winnable()
    {
        var folder = Path.GetDirectoryName(list)!;
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(LevelReader.ReadList(list).levels, file =>
        {
            var path = Path.Combine(folder, file);
            foreach (var problem in Validator.ValidateFile(path)) failures.Add(problem);
            var solutions = Solver.Solve(LevelReader.ReadLevel(path));
            for (int i = 0; i < solutions.Count; i++)
                if (!solutions[i].Winnable) failures.Add($"{file}, sub-level {i + 1}: {solutions[i].Problem ?? "every line loses"}");
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures.Order()));
    }

    [Fact]
    public void The_curve_rises_as_a_sawtooth_whose_breathers_follow_hard_levels()
    {
        var folder = Path.GetDirectoryName(list)!;
        var files = LevelReader.ReadList(list).levels;
        var levels = files.Select(f => LevelReader.ReadLevel(Path.Combine(folder, f))).ToArray();
        // A sixteenth of the gauge's plays: a coarser reading of the same figure, in a sixteenth of the time.
        var gauge = new double[levels.Length];
        Parallel.For(0, levels.Length, i => gauge[i] = DifficultyGauge.Measure([.. levels[i].subLevels.Select(Puzzle.FromTemplate)], DifficultyGauge.DefaultPlays / 16).Difficulty);

        var breathers = Enumerable.Range(0, levels.Length).Where(i => levels[i].breather).ToList();
        Assert.InRange(breathers.Count, 1, levels.Length / 5);
        // Early on the greedy player wins a hard level and its breather alike: both read 0.
        Assert.All(breathers, i => Assert.True(i > 0 && levels[i - 1].hard && gauge[i] <= gauge[i - 1], $"{files[i]}: a breather after {files[Math.Max(i - 1, 0)]}"));
        var rest = Enumerable.Range(0, levels.Length).Where(i => !levels[i].breather).ToList();
        double correlation = RankCorrelation([.. rest.Select(i => (double)i)], [.. rest.Select(i => gauge[i])]);
        Assert.True(correlation >= MinCorrelation, $"the gauge's rank correlation with the level number is {correlation:0.000}");
    }

    /// <summary>How closely the level order must follow the gauge. The levels were laid out by a gauge that counted a
    /// player looking one tap ahead as careful; under the foresight gauge the sixty levels a greedy player wins all
    /// read 0, which ties their ranks, and the order still follows at about 0.87.</summary>
    const double MinCorrelation = 0.85;

    /// <summary>Spearman's rank correlation, ties given their mean rank.</summary>
    static double RankCorrelation(double[] a, double[] b)
    {
        double[] Ranks(double[] v)
        {
            var order = Enumerable.Range(0, v.Length).OrderBy(i => v[i]).ToArray();
            var ranks = new double[v.Length];
            for (int i = 0, j; i < order.Length; i = j)
            {
                for (j = i; j < order.Length && v[order[j]] == v[order[i]]; j++) { }
                for (int k = i; k < j; k++) ranks[order[k]] = (i + j - 1) / 2.0;
            }
            return ranks;
        }
        var (ra, rb) = (Ranks(a), Ranks(b));
        double ma = ra.Average(), mb = rb.Average();
        double cov = ra.Zip(rb).Sum(p => (p.First - ma) * (p.Second - mb));
        return cov / Math.Sqrt(ra.Sum(x => (x - ma) * (x - ma)) * rb.Sum(y => (y - mb) * (y - mb)));
    }
}
