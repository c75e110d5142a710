using BenchmarkDotNet.Attributes;
/// <summary>
/// The level generator on the largest board at the middle of the difficulty scale: every candidate it builds, its
/// gauge plays and the solver's proof. Target: under 2 s a level. A few seeds, since the search takes more candidates
/// for some than for others.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class GeneratorBenchmark
{
    [Params(1UL, 2UL, 3UL)]
    public ulong Seed;

    [Benchmark]
    public GenerationResult MiddleDifficulty9x12() =>
        LevelGenerator.Generate(new GenerationRequest(Seed, DifficultyThousandths: 500, Columns: 9, Rows: 12));
}
