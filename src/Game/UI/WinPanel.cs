using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The end of a won level: its stars and why, the coins it pays (less for a replay), and the present bar filling by one
/// level's step, then next or open-present appears.
/// </summary>
public sealed class WinPanel : PanelBase, IPlayPart
{
    const string PresentProgressKey = "PresentProgress";
    const int LevelReward = 50;
    const float FillSeconds = 1f;

    public UIImage fillBar = null!;
    public UIImage fillBar2 = null!;
    public SceneObject nextButton = null!;
    public SceneObject openButton = null!;
    public Label levelText = null!;
    public InGameStars stars = null!;
    public Label starsReason = null!;
    public Label rewardText = null!;

    // Where the present bar is filling to.
    float filling;

    /// <summary>The attempt whose stars the panel shows; handed in with the interface.</summary>
    [NonSerialized] public LevelRun? run;

    public WinPanel() : base(PanelType.Win) { }

    public void Connect(BoardController board, LevelRun? run) => this.run = run;

    /// <summary>The present bar's fill: 1 or more is full. Not clamped, so it may pass 1 by less than one step.</summary>
    public static float PresentProgress
    {
        get => Runtime.Current.CheckedStore.GetFloat(PresentProgressKey, 0f, 0f, 1f + CurrencySettings.Required.presentProgressPerLevel);
        set => Runtime.Current.Store.SetFloat(PresentProgressKey, value);
    }

    protected override void OnEnable()
    {
        SoundManager.Required.PlaySound("LevelWin", 1);
        nextButton.SetActive(false);
        openButton.SetActive(false);
        var won = run is { Stars: > 0 } ? run.Stars : StarRecord.Most;
        stars.SetStars(won);
        starsReason.Text = LevelRun.Reason(won);
        rewardText.Text = CoinTexts.Gain(Paid(Reward));
        var p = PresentProgress;
        fillBar.FillAmount = p;
        fillBar2.FillAmount = p;
        filling = p + CurrencySettings.Required.presentProgressPerLevel;
        fillBar2.FillTo(filling, FillSeconds).SetEase(Ease.Linear).SetRecyclable();
        fillBar.FillTo(filling, FillSeconds).SetEase(Ease.Linear).SetRecyclable().OnComplete(static w => ((WinPanel)w).Filled(), this);
    }

    void Filled()
    {
        PresentProgress = filling;
        (filling >= 1f ? openButton : nextButton).SetActive(true);
    }

    /// <summary>The next button: on to the next level, with the level's coins.</summary>
    public void NextClicked()
    {
        var reward = Reward;
        LevelManager.Required.levelLoader.LoadNextLevel();
        Currency.Required.AddCurrency(reward);
    }

    /// <summary>The open-present button: empties the bar and pays the level's coins, then opens the present panel.</summary>
    public void OpenClicked()
    {
        PresentProgress = 0f;
        Currency.Required.AddCurrency(Reward);
        Panels.ShowPanel(PanelType.Present);
    }

    // A replay pays less: a level can be won again and again.
    static int Reward => LevelReplay.Playing != null ? LevelReplay.Reward : LevelReward;

    // What AddCurrency will add, income upgrade included.
    static int Paid(int reward) => (int)(Currency.Required.Multiplier * reward);
}
