/*
 * Polls the balance every frame and rewrites the label only when the number differs, so it needs
 * no event subscription.
 */
using Engine.UI;

namespace Game.Economy;

/// <summary>A coin label that follows the balance, checked once per frame.</summary>
public sealed class CurrencyPopup : Component
{
    public Game.Economy.Currency currency = null!;
    public Label currencyText = null!;
    int shown;

    protected override void Awake()
    {
        currency ??= Game.Economy.Currency.Required;
        Show();
    }

    protected override void Update()
    {
        if (currency.CurrentCurrency != shown) Show();
    }

    void Show()
    {
        // Remembered at each drawing, so Update stays idle until the balance moves again.
        shown = currency.CurrentCurrency;
        currencyText.Text = CoinTexts.Amount(shown);
    }
}
