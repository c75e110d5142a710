using BenchmarkDotNet.Configs;
using Engine.Timing;

/// <summary>Adds a column of how many times faster than real time the game runs (one operation = one game step).</summary>
[AttributeUsage(AttributeTargets.Class)]
sealed class RealTimeColumnAttribute : Attribute, IConfigSource
{
    public IConfig Config { get; } = ManualConfig.CreateEmpty().AddColumn(
        new RateColumn("× real time", "Times real time: one game step (1/60 s) over the mean step time", FixedStep.StepSeconds));
}
