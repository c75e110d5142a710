namespace Game.Economy.Upgrades;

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

    /// <summary>What is wrong between the tables (each one's own bounds are checked when the file is read), one "field: expected ..., found ..." per problem; empty when every level of a track has its value.</summary>
    public List<string> Problems()
    {
        var problems = new List<string>();
        Check(problems, nameof(coinRequiredSpeed), coinRequiredSpeed, nameof(speedUpgradeValues), speedUpgradeValues);
        Check(problems, nameof(coinRequiredIncome), coinRequiredIncome, nameof(incomeUpgradeValues), incomeUpgradeValues);
        Check(problems, nameof(coinRequiredPower), coinRequiredPower, nameof(powerUpgradeValues), powerUpgradeValues);
        return problems;
    }

    static void Check(List<string> problems, string pricesName, int[] prices, string valuesName, float[] values)
    {
        if (values.Length < prices.Length)
            problems.Add($"{valuesName}: expected at least {prices.Length} entries (a value for every level of {pricesName}), found {values.Length}");
    }
}
