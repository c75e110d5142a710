namespace Engine.Mathematics;

/// <summary>The game's random numbers; seeded so that a run can be repeated.</summary>
public sealed class GameRandom(int seed)
{
    readonly System.Random random = new(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * (float)random.NextDouble();

    public float Value => (float)random.NextDouble();
}
