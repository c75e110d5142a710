namespace Game.Economy;

/// <summary>The player's coin balance: kept in the store under "currency" and announced on every change.</summary>
public sealed class Currency : SingletonAsset<Currency>, ILoadedAsset
{
    public const string currencyKey = "currency";

    public EventChannel<int> onCurrencyChanged = null!;
    public EventChannel onCurrencyReset = null!;
    public float multiplier = 1f;
    int currentCurrency;

    public int CurrentCurrency => currentCurrency;
    public float Multiplier { get => multiplier; set => multiplier = value; }

    public void OnLoaded() =>
        currentCurrency = Runtime.Current.CheckedStore.GetInt(currencyKey, CurrencySettings.Required.startMoney, 0, int.MaxValue);

    /// <summary>
    /// Adds a signed amount; an earning is scaled by the multiplier (truncated toward zero), a spending is not, so that
    /// what is charged is the price shown and checked. Announces the new balance once.
    /// </summary>
    public void AddCurrency(int incrementAmount) =>
        SetCurrency(currentCurrency + (incrementAmount > 0 ? (int)(multiplier * incrementAmount) : incrementAmount));

    /// <summary>Sets the balance, announces it (every listener hears the new balance, once per change) and stores it.</summary>
    public void SetCurrency(int currency)
    {
        currentCurrency = currency;
        onCurrencyChanged.Raise(currency);
        Runtime.Current.Store.SetInt(currencyKey, currency);
    }

    public void ResetCurrency()
    {
        SetCurrency(0);
        onCurrencyReset.Raise();
    }
}
