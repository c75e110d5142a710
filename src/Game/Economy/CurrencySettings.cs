using System.ComponentModel.DataAnnotations;
using Framework.Game.Currency;

/// <summary>The economy's tuning values.</summary>
public sealed class CurrencySettings : SingletonAsset<CurrencySettings>
{
    [Range(0, 1_000_000)] public int startMoney;
    [Range(0, 1_000_000)] public int tapReward;
    [Range(0, 1_000_000)] public int extraLifePrice;
    /// <summary>The present bar's fill per won level: above zero, or the present never fills.</summary>
    [Range(0, 1, MinimumIsExclusive = true)] public float presentProgressPerLevel;
    [Range(1, 1_000_000)] public int undoUnlockLevel;
    [Range(0, 1_000_000)] public int undoPrice;
    [Range(1, 1_000_000)] public int magnetUnlockLevel;
    [Range(0, 1_000_000)] public int magnetPrice;
    /// <summary>Authored for an add-slot power-up the game does not offer.</summary>
    [Range(1, 1_000_000)] public int addSlotUnlockLevel;
    /// <summary>Authored for an add-slot power-up the game does not offer.</summary>
    [Range(0, 1_000_000)] public int addSlotPrice;

    public void ResetCurrency() => Currency.Required.SetCurrency(startMoney);
}
