/*
 * Turns button presses into level purchases and keeps the three buttons in step with the stored
 * levels and the balance. Start hooks each press to its track's handler, which tests availability
 * and hands the price and the level step to Buy. Buy charges, stores the level and has
 * UpgradeEffects apply it, or refuses; both ways end in CheckStatusUpgrades. WatchBalance catches
 * balance changes made elsewhere. No level is cached here: the getters read the store again at
 * each call.
 */
using System.Globalization;

namespace Game.Economy.Upgrades;

/// <summary>
/// The upgrade shop: three tracks (speed, income, power) bought level by level with coins. Levels live only in the store
/// (1-based, default 1); the buttons are refreshed whenever the balance changes and after every purchase attempt.
/// A refused purchase changes nothing and shakes its button.
/// </summary>
public sealed class UpgradeContainer : MonoSingleton<UpgradeContainer>
{
    public const string speedSaveKey = "_speed_upgrade_level";
    /// <summary>
    /// The power track's key, despite the name. UpgradeEffects reads the same three keys, so
    /// changing a key's text would send its track back to level 1 in existing saves.
    /// </summary>
    public const string damageSaveKey = "_power_upgrade_level";
    public const string IncomeSaveKey = "_income_upgrade_level";

    static readonly RuntimeLocal<UpgradeContainer?> instance = new();

    /// <summary>The most recently created container.</summary>
    public static new UpgradeContainer? Instance => instance.Value;

    public UpgradeConfig config = null!;
    public Currency currency = null!;
    public UpgradeButton speedUpgrade = null!;
    public UpgradeButton powerUpgrade = null!;
    public UpgradeButton incomeUpgrade = null!;

    /// <summary>
    /// Meaningful only while seen is true: its initial 0 is also a real balance, so it cannot mark
    /// "not looked yet".
    /// </summary>
    int seenBalance;
    bool seen;

    protected override void Awake()
    {
        instance.Value = this;
        config ??= UpgradeConfig.Required;
        currency ??= Currency.Required;
    }

    protected override void Start()
    {
        // A press runs every handler in the list, so adding one twice would buy twice per press.
        speedUpgrade.OnClicked.Add(OnSpeedClicked);
        incomeUpgrade.OnClicked.Add(OnIncomeClicked);
        powerUpgrade.OnClicked.Add(OnPowerClicked);
    }

    // Watched from every enabling, so a shop shown again is filled at once.
    protected override void OnEnable()
    {
        seen = false;
        EveryFrame(WatchBalance);
    }

    void WatchBalance()
    {
        if (seen && currency.CurrentCurrency == seenBalance) return;
        (seen, seenBalance) = (true, currency.CurrentCurrency);
        CheckStatusUpgrades();
    }

    public int GetSpeedLevel() => Level(speedSaveKey, config.coinRequiredSpeed);
    /// <summary>
    /// Has no upper check of its own: Buy calls it only after the availability test, which stops
    /// below the top level.
    /// </summary>
    public void IncreaseSpeedLevel() => Store.SetInt(speedSaveKey, GetSpeedLevel() + 1);
    /// <summary>
    /// Level L sits at index L-1. With prices {50, 80, 120} the top level is 3, whose entry 120 is
    /// never charged but keeps this lookup in range.
    /// </summary>
    public int CoinRequiredForSpeed() => config.coinRequiredSpeed[GetSpeedLevel() - 1];
    public float GetSpeedValue() => config.speedUpgradeValues[GetSpeedLevel() - 1];
    public bool SpeedIsAvailableToUpgrade() => Available(CoinRequiredForSpeed(), GetSpeedLevel(), config.coinRequiredSpeed);
    public void OnSpeedClicked() => Buy(SpeedIsAvailableToUpgrade(), CoinRequiredForSpeed, IncreaseSpeedLevel, speedUpgrade);

    public int GetIncomeLevel() => Level(IncomeSaveKey, config.coinRequiredIncome);
    public void IncreaseIncomeLevel() => Store.SetInt(IncomeSaveKey, GetIncomeLevel() + 1);
    public int CoinRequiredForIncome() => config.coinRequiredIncome[GetIncomeLevel() - 1];
    public float GetIncomeValue() => config.incomeUpgradeValues[GetIncomeLevel() - 1];
    public bool IncomeIsAvailableToUpgrade() => Available(CoinRequiredForIncome(), GetIncomeLevel(), config.coinRequiredIncome);
    public void OnIncomeClicked() => Buy(IncomeIsAvailableToUpgrade(), CoinRequiredForIncome, IncreaseIncomeLevel, incomeUpgrade);

    public int GetPowerLevel() => Level(damageSaveKey, config.coinRequiredPower);
    public void IncreasePowerLevel() => Store.SetInt(damageSaveKey, GetPowerLevel() + 1);
    public int CoinRequiredForPower() => config.coinRequiredPower[GetPowerLevel() - 1];
    public float GetPowerValue() => config.powerUpgradeValues[GetPowerLevel() - 1];
    public bool PowerIsAvailableToUpgrade() => Available(CoinRequiredForPower(), GetPowerLevel(), config.coinRequiredPower);
    public void OnPowerClicked() => Buy(PowerIsAvailableToUpgrade(), CoinRequiredForPower, IncreasePowerLevel, powerUpgrade);

    /// <summary>Levels, then prices (MAX at the top level), then availability, each for speed, income and power; then what the next levels give.</summary>
    public void CheckStatusUpgrades()
    {
        speedUpgrade.UpdateLevelText(GetSpeedLevel());
        incomeUpgrade.UpdateLevelText(GetIncomeLevel());
        powerUpgrade.UpdateLevelText(GetPowerLevel());
        speedUpgrade.UpdateCoinText(CoinRequiredForSpeed(), GetSpeedLevel() >= config.coinRequiredSpeed.Length);
        incomeUpgrade.UpdateCoinText(CoinRequiredForIncome(), GetIncomeLevel() >= config.coinRequiredIncome.Length);
        powerUpgrade.UpdateCoinText(CoinRequiredForPower(), GetPowerLevel() >= config.coinRequiredPower.Length);
        speedUpgrade.SetActive(SpeedIsAvailableToUpgrade());
        incomeUpgrade.SetActive(IncomeIsAvailableToUpgrade());
        powerUpgrade.SetActive(PowerIsAvailableToUpgrade());
        speedUpgrade.UpdateEffectText(Effect(GetSpeedLevel(), config.coinRequiredSpeed, config.speedUpgradeValues, v => $"Walk +{Percent(v - 1)}"));
        incomeUpgrade.UpdateEffectText(Effect(GetIncomeLevel(), config.coinRequiredIncome, config.incomeUpgradeValues, v => "Coins x" + v.ToString("0.##", CultureInfo.InvariantCulture)));
        // The value is the share of the price still paid, so 0.8 reads "Power-ups -20 %".
        powerUpgrade.UpdateEffectText(Effect(GetPowerLevel(), config.coinRequiredPower, config.powerUpgradeValues, v => $"Power-ups -{Percent(1 - v)}"));
    }

    /// <summary>"Next: " and the next level's value, or the top level's value once it is reached.</summary>
    static string Effect(int level, int[] prices, float[] values, Func<float, string> describe) =>
        level >= prices.Length ? describe(values[level - 1]) : "Next: " + describe(values[level]);

    /// <summary>
    /// Rounding hides float noise: 1.14 - 1 is not exactly 0.14, yet shows as "14 %".
    /// </summary>
    static string Percent(float share) => MathF.Round(share * 100).ToString(CultureInfo.InvariantCulture) + " %";

    Engine.Storage.IKeyValueStore Store => Runtime.Store;

    /// <summary>
    /// A balance equal to the price is enough; the level test keeps anything past the top from
    /// being sold.
    /// </summary>
    bool Available(int price, int level, int[] prices) => currency.CurrentCurrency >= price && level < prices.Length;

    void Buy(bool available, Func<int> price, Action increase, UpgradeButton button)
    {
        if (available)
        {
            // The charge comes before the level step because price() reads the stored level: at
            // level 1 with prices {50, 80}, stepping first would charge 80.
            currency.SetCurrency(currency.CurrentCurrency - price());
            increase();
            // Reads the levels back from the store, so it must follow increase().
            UpgradeEffects.Apply();
        }
        else button.Refuse();
        // Needed although the balance is watched: a price of 0 raises the level without moving the
        // balance.
        CheckStatusUpgrades();
    }

    /// <summary>
    /// Shared with UpgradeEffects, so shop and effects bound a stored level alike.
    /// </summary>
    static int Level(string key, int[] prices) => UpgradeEffects.Level(key, prices);
}
