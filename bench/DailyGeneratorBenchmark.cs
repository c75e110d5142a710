using BenchmarkDotNet.Attributes;
/// <summary>
/// The day's level as the daily panel builds it when it opens, for each day of a week (Monday the easiest, Sunday the
/// hardest with every mechanic). Target: well under a second.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class DailyGeneratorBenchmark
{
    static readonly DateOnly Monday = new(2027, 3, 1);

    [Params(0, 1, 2, 3, 4, 5, 6)]
    public int DayOfWeek;

    [Benchmark]
    public GameLevel DayLevel() => DailyLevel.For(Monday.AddDays(DayOfWeek));
}
