namespace Game.Levels.Design;

/// <summary>
/// A small seeded generator (SplitMix64) whose draws are integers only, so that the same seed gives the same
/// levels and the same gauge figures on every machine and every runtime; <see cref="System.Random"/> promises neither.
/// </summary>
public sealed class SeededRandom(ulong seed)
{
    ulong state = seed;

    /// <summary>A generator for one part of a larger job (a play, a candidate), independent of the order the parts run in.</summary>
    public static SeededRandom For(ulong seed, ulong part1, ulong part2 = 0) =>
        new(Mix(Mix(seed ^ 0x5EED_1E7E_15C0_10A5UL) ^ part1) ^ Mix(part2 + 0x9E37_79B9_7F4A_7C15UL));

    public ulong NextULong()
    {
        state += 0x9E37_79B9_7F4A_7C15UL;
        return Mix(state);
    }

    /// <summary>Uniform from 0 to <paramref name="bound"/> − 1 (Lemire's method, without bias).</summary>
    public int Next(int bound)
    {
        if (bound <= 0) throw new ArgumentOutOfRangeException(nameof(bound), bound, "The bound must be positive.");
        ulong b = (ulong)bound;
        ulong threshold = (0UL - b) % b;
        while (true)
        {
            var product = (UInt128)NextULong() * b;
            if ((ulong)product >= threshold) return (int)(product >> 64);
        }
    }

    /// <summary>True with probability <paramref name="thousandths"/>/1000.</summary>
    public bool Chance(int thousandths) => Next(1000) < thousandths;

    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58_476D_1CE4_E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D0_49BB_1331_11EBUL;
        return z ^ (z >> 31);
    }
}
