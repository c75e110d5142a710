/*
 * Ranks both samples from zero and takes the Pearson correlation of those ranks, so only order
 * counts, not distance.
 */
namespace LevelTool;

public static class Statistics
{
    /// <summary>Spearman's rank correlation, ties given their mean rank.</summary>
    public static double RankCorrelation(double[] a, double[] b)
    {
        var (ra, rb) = (Ranks(a), Ranks(b));
        double ma = ra.Average(), mb = rb.Average();
        double cov = ra.Zip(rb).Sum(p => (p.First - ma) * (p.Second - mb));
        // When all values of one sample are equal, this is 0/0 and gives NaN.
        return cov / Math.Sqrt(ra.Sum(x => (x - ma) * (x - ma)) * rb.Sum(y => (y - mb) * (y - mb)));
    }

    static double[] Ranks(double[] v)
    {
        var order = Enumerable.Range(0, v.Length).OrderBy(i => v[i]).ToArray();
        var ranks = new double[v.Length];
        for (int i = 0, j; i < order.Length; i = j)
        {
            for (j = i; j < order.Length && v[order[j]] == v[order[i]]; j++) { }
            // Tied positions i to j - 1 share their mean: 5, 3, 5 gets ranks 1.5, 0, 1.5.
            for (int k = i; k < j; k++) ranks[order[k]] = (i + j - 1) / 2.0;
        }
        return ranks;
    }
}
