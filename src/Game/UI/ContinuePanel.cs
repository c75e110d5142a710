using System.Globalization;
using Engine.UI;
namespace Game.UI;

/// <summary>The offer after a full tray: one more tray place for coins or for a rewarded advertisement.</summary>
public sealed class ContinuePanel : RewardedOfferPanel, IPlayPart
{
    public const string Placement = "ContinueAfterFail";

    public Label priceText = null!;
    /// <summary>Dims the coin button while the balance is short.</summary>
    public SceneObject buttonFade = null!;

    /// <summary>The board that gets the extra place and the attempt that took it; handed in with the interface.</summary>
    [NonSerialized] public BoardController? board;
    [NonSerialized] public LevelRun? run;

    public ContinuePanel() : base(PanelType.Continue) { }

    public void Connect(BoardController board, LevelRun? run) => (this.board, this.run) = (board, run);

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

    void Continue()
    {
        run?.ContinueBought();
        (board ?? throw new InvalidOperationException("The continue offer was handed no board.")).AddSlot();
        Panels.ShowPanel(PanelType.InGame);
    }
}
