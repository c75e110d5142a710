namespace Game.Levels.Design;

/// <summary>The generator's answer: the level nearest the wanted difficulty that it found, and whether that is near enough.</summary>
/// <param name="Level">The level, or null when the request itself could not be met (see <see cref="Problem"/>).</param>
/// <param name="Gauge">The gauge reading of <see cref="Level"/> at the gauge's usual plays and seed.</param>
/// <param name="Problem">Why no level, or why the level misses the band; null when it lands within it.</param>
public sealed record GenerationResult(GameLevel? Level, GaugeReading? Gauge, string? Problem)
{
    /// <summary>The candidates the search built and gauged.</summary>
    public int Candidates { get; init; }

    public bool Reached => Level != null && Problem == null;
}
