using System.Globalization;
using Engine.UI;
namespace Game.UI;

/// <summary>The offer after a full tray: one more tray place for coins or for a rewarded advertisement.</summary>
public sealed class ContinuePanel : RewardedOfferPanel
{
    public const string Placement = "ContinueAfterFail";

    public Label priceText = null!;
    /// <summary>Dims the coin button while the balance is short.</summary>
    public SceneObject buttonFade = null!;

    public ContinuePanel() : base(PanelType.Continue) { }

    static int Price => CurrencySettings.Required.extraLifePrice;

    public bool CanAfford() => Currency.Required.CurrentCurrency >= Price;

    protected override void OnEnable()
    {
        buttonFade.SetActive(!CanAfford());
        SetLoading(false);
        priceText.Text = Price.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickCoinBuy()
    {
        if (!CanAfford()) return;
        Currency.Required.AddCurrency(-Price);
        Continue();
    }

    public void OnClickRewardedBuy() => AskForAd(Placement);

    /// <summary>Declines the offer: the sub-level is lost.</summary>
    public void OnClickClose()
    {
        GameManager.Required.FailSubLevel();
        Panels.ShowPanel(PanelType.Lose);
    }

    protected override void Granted() => Continue();

    static void Continue()
    {
        LevelRun.Instance?.ContinueBought();
        BoardController.Required.AddSlot();
        Panels.ShowPanel(PanelType.InGame);
    }
}
