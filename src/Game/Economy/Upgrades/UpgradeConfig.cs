namespace GameAssets.Scripts;

/// <summary>
/// Prices and values of the three upgrade tracks. Entry L−1 of a price array is the price of going from level L to L+1,
/// so a track's top level is the number of its prices; entry L−1 of a value array is the value at level L.
/// </summary>
public sealed class UpgradeConfig : SingletonAsset<UpgradeConfig>
{
    public int[] coinRequiredSpeed = [];
    public float[] speedUpgradeValues = [];
    public int[] coinRequiredPower = [];
    public float[] powerUpgradeValues = [];
    public int[] coinRequiredIncome = [];
    public float[] incomeUpgradeValues = [];

    public int[] CoinRequiredSpeed => coinRequiredSpeed;
    public float[] SpeedUpgradeValues => speedUpgradeValues;
    public int[] CoinRequiredPower => coinRequiredPower;
    public float[] PowerUpgradeValues => powerUpgradeValues;
    public int[] CoinRequiredIncome => coinRequiredIncome;
    public float[] IncomeUpgradeValues => incomeUpgradeValues;

    // The ranges a value may take: a pace or multiplier of zero, below or beyond reason would stop play or the economy.
    const float MostSpeed = 5f, MostIncome = 10f;

    /// <summary>What is wrong with the tables, one "field: expected ..., found ..." per problem; empty when every track can be priced and valued.</summary>
    public List<string> Problems()
    {
        var problems = new List<string>();
        Check(problems, nameof(coinRequiredSpeed), coinRequiredSpeed, nameof(speedUpgradeValues), speedUpgradeValues);
        Check(problems, nameof(coinRequiredIncome), coinRequiredIncome, nameof(incomeUpgradeValues), incomeUpgradeValues);
        Check(problems, nameof(coinRequiredPower), coinRequiredPower, nameof(powerUpgradeValues), powerUpgradeValues);
        CheckRange(problems, nameof(speedUpgradeValues), speedUpgradeValues, MostSpeed);
        CheckRange(problems, nameof(incomeUpgradeValues), incomeUpgradeValues, MostIncome);
        CheckRange(problems, nameof(powerUpgradeValues), powerUpgradeValues, 1f);
        return problems;
    }

    static void CheckRange(List<string> problems, string name, float[]? values, float most)
    {
        for (int i = 0; i < (values?.Length ?? 0); i++)
            if (!(values![i] > 0f && values[i] <= most))
                problems.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "{0}[{1}]: expected a value above 0 and at most {2}, found {3}", name, i, most, values[i]));
    }

    static void Check(List<string> problems, string pricesName, int[]? prices, string valuesName, float[]? values)
    {
        // The price of level 1 is read on every refresh, so a track needs at least one.
        if (prices is not { Length: > 0 }) problems.Add($"{pricesName}: expected at least one price, found none");
        else
            for (int i = 0; i < prices.Length; i++)
                if (prices[i] < 0) problems.Add($"{pricesName}[{i}]: expected a price of 0 or more, found {prices[i]}");
        var levels = Math.Max(prices?.Length ?? 0, 1);
        if (values == null || values.Length < levels)
            problems.Add($"{valuesName}: expected at least {levels} entries (a value for every level of {pricesName}), found {values?.Length ?? 0}");
    }
}
