using BenchmarkDotNet.Configs;

/// <summary>Adds a column of frames per second (one operation = one frame) to a benchmark's table.</summary>
[AttributeUsage(AttributeTargets.Class)]
sealed class FramesPerSecondColumnAttribute : Attribute, IConfigSource
{
    public IConfig Config { get; } = ManualConfig.CreateEmpty().AddColumn(new RateColumn("FPS", "Frames per second: one second over the mean frame time", 1));
}
