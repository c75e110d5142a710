/*
 * Lets a benchmark class show its speed as a rate: the attribute hands BenchmarkDotNet a config
 * that adds the column, and the column works out its text from each case's mean time.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

/// <summary>Adds a column of frames per second (one operation = one frame) to a benchmark's table.</summary>
[AttributeUsage(AttributeTargets.Class)]
sealed class FramesPerSecondColumnAttribute : Attribute, IConfigSource
{
    public IConfig Config { get; } = ManualConfig.CreateEmpty().AddColumn(new FramesPerSecondColumn());
}

sealed class FramesPerSecondColumn : IColumn
{
    public string Id => nameof(FramesPerSecondColumn);
    public string ColumnName => "FPS";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Frames per second: one second over the mean frame time";
    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    /// <summary>
    /// BenchmarkDotNet keeps the mean in nanoseconds, so 16,666,667 ns gives 60.0. A case without a
    /// report or statistics, or with a zero mean, shows n/a.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        summary[benchmarkCase]?.ResultStatistics is { Mean: > 0 } statistics ? $"{1e9 / statistics.Mean:0.0}" : "n/a";

    /// <summary>
    /// Ignores the style, so the table's time unit leaves the figure unchanged.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
}
