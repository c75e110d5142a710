using Engine.Tweening;
using Engine.UI;
namespace Game.Economy;

/// <summary>The coin counter: shows the balance and punches at every change.</summary>
public sealed class CurrencyController : Component
{
    public Label currencyText = null!;
    [NonSerialized] public Tween? punchTween;

    protected override void OnEnable()
    {
        Refresh();
        EventManager.Required.SubscribeEvent(GameEventType.CurrencyChanged, Refresh);
    }

    void Refresh()
    {
        punchTween?.Kill(complete: true);
        // Given back once it ends, and forgotten then: the counter punches at every change of the balance.
        punchTween = currencyText.SceneObject.PunchScale(new Vector3(0.1f), 0.2f, 10, 1f)
            .SetRecyclable().OnComplete(static c => ((CurrencyController)c).punchTween = null, this);
        currencyText.Text = CoinTexts.Amount(Currency.Required.CurrentCurrency);
    }
}
