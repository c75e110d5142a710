using BenchmarkDotNet.Attributes;
/// <summary>
/// The level generator on the largest board across the difficulty scale: every candidate it builds, its gauge plays
/// and the solver's proof. Target: under 1 s a level at any difficulty. A few seeds, since the search takes more
/// candidates for some than for others.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class GeneratorBenchmark
{
    [Params(100, 300, 500, 700, 900)]
    public int Difficulty;

    [Params(1UL, 2UL, 3UL)]
    public ulong Seed;

    [Benchmark]
    public GenerationResult Largest9x12() =>
        LevelGenerator.Generate(new GenerationRequest(Seed, Difficulty, Columns: 9, Rows: 12));
}
