/*
 * Turns a benchmark's mean time into a rate for the BenchmarkDotNet summary table; both GetValue
 * overloads give the same text.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

/// <summary>A column of how many operations fit in <paramref name="seconds"/>: frames per second, times real time.</summary>
sealed class RateColumn(string name, string legend, double seconds) : IColumn
{
    /// <summary>
    /// The name is part of the id, so columns with different names stay distinct.
    /// </summary>
    public string Id => $"{nameof(RateColumn)}.{name}";
    public string ColumnName => name;
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => legend;
    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    /// <summary>
    /// Mean is in nanoseconds, hence 1e9: 1/60 s over a mean of 100,000 ns gives 166.7. Without
    /// statistics or a positive mean, the cell reads n/a.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        summary[benchmarkCase]?.ResultStatistics is { Mean: > 0 } statistics ? $"{seconds * 1e9 / statistics.Mean:0.0}" : "n/a";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
}
