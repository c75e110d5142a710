namespace Game.Economy;

/// <summary>The economy's tuning values.</summary>
public sealed class CurrencySettings : SingletonAsset<CurrencySettings>
{
    public int startMoney;
    public int tapReward;
    public int extraLifePrice;
    /// <summary>The present bar's fill per won level: above zero, or the present never fills.</summary>
    public float presentProgressPerLevel;
    public int undoUnlockLevel;
    public int undoPrice;
    public int magnetUnlockLevel;
    public int magnetPrice;
    public int hintUnlockLevel;
    public int hintPrice;
    /// <summary>Authored for an add-slot power-up the game does not offer.</summary>
    public int addSlotUnlockLevel;
    /// <summary>Authored for an add-slot power-up the game does not offer.</summary>
    public int addSlotPrice;

    public void ResetCurrency() => Currency.Required.SetCurrency(startMoney);
}
