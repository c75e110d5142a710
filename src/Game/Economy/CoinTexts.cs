using System.Collections.Concurrent;
using System.Globalization;

namespace Game.Economy;

/// <summary>
/// The texts of coin amounts, made once each and shared by the counters, which change at every payment: a balance or a
/// gain shown before is not written out again. Past a few thousand amounts the texts are made afresh instead of kept.
/// </summary>
public static class CoinTexts
{
    const int MostKept = 4096;

    static readonly ConcurrentDictionary<int, string> amounts = new(), gains = new();

    /// <summary>"120" for 120.</summary>
    public static string Amount(int coins) => Kept(amounts, coins, static c => c.ToString(CultureInfo.InvariantCulture));

    /// <summary>"+3" for 3.</summary>
    public static string Gain(int coins) => Kept(gains, coins, static c => "+" + c.ToString(CultureInfo.InvariantCulture));

    static string Kept(ConcurrentDictionary<int, string> texts, int coins, Func<int, string> write) =>
        texts.TryGetValue(coins, out var text) ? text : texts.Count < MostKept ? texts.GetOrAdd(coins, write) : write(coins);
}
