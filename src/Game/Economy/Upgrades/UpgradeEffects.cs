namespace Game.Economy.Upgrades;

/// <summary>
/// What the three upgrade tracks do, read from their stored levels: speed scales walks, jumps and car moves; income is
/// the coin multiplier of every earning; power is the share of a power-up's price still paid.
/// </summary>
public static class UpgradeEffects
{
    static UpgradeConfig Config => UpgradeConfig.Required;

    /// <summary>The stored level of a track (1-based); one outside 1..top (an older table, a hand-edited store) reads as the nearest, said once.</summary>
    public static int Level(string key, int[] prices) => Runtime.Current.CheckedStore.GetInt(key, 1, 1, Math.Max(prices.Length, 1));

    public static float Speed => Config.speedUpgradeValues[Level(UpgradeContainer.speedSaveKey, Config.coinRequiredSpeed) - 1];
    public static float Income => Config.incomeUpgradeValues[Level(UpgradeContainer.IncomeSaveKey, Config.coinRequiredIncome) - 1];
    public static float PowerPriceShare => Config.powerUpgradeValues[Level(UpgradeContainer.damageSaveKey, Config.coinRequiredPower) - 1];

    /// <summary>Puts the bought levels into effect: the walking and driving pace and the coin multiplier.</summary>
    public static void Apply()
    {
        AnimationSettings.Instance?.SetPace(Speed);
        Currency.Required.Multiplier = Income;
    }

    /// <summary>A power-up's price after the power upgrade, rounded to whole coins; a price above 0 stays at least 1.</summary>
    public static int PowerUpPrice(int price) => price <= 0 ? price : Math.Max(1, (int)MathF.Round(price * PowerPriceShare));
}
