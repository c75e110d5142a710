/*
 * Remembers the number last drawn and rewrites the label only when the balance differs, so it
 * needs no event subscription.
 */
using System.Globalization;
using Engine.UI;

namespace GameAssets.Scripts.UI;

/// <summary>A coin label that follows the balance, checked once per frame.</summary>
public sealed class CurrencyPopup : Component
{
    public Framework.Game.Currency.Currency currency = null!;
    public Label currencyText = null!;
    int shown;

    protected override void Awake()
    {
        currency ??= Framework.Game.Currency.Currency.Required;
        // Drawn without comparing: shown starts at 0, so with a balance of 0 Update would never
        // replace the label's initial text.
        Show();
    }

    protected override void Update()
    {
        if (currency.CurrentCurrency != shown) Show();
    }

    void Show()
    {
        shown = currency.CurrentCurrency;
        currencyText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", shown);
    }
}
