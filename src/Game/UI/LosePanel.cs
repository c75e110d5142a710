namespace Game.UI;

/// <summary>The end of a lost level: one try-again button.</summary>
public sealed class LosePanel : PanelBase
{
    public LosePanel() : base(PanelType.Lose) { }

    protected override void OnEnable() => SoundManager.Required.PlaySound("LevelLose", 1);

    /// <summary>Reports the whole level failed and plays it again.</summary>
    public void TryAgainClicked()
    {
        GameManager.Required.FailLevel();
        LevelManager.Required.levelLoader.RestartLevel();
    }
}
