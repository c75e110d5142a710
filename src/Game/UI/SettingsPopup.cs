/// <summary>The settings popup: sound, music and vibration switches, home, menu and close.</summary>
public sealed class SettingsPopup : PanelBase
{
    public SettingsPopup() : base(PanelType.Settings) { }

    /// <summary>The home button: reloads the game scene, and with it the current level.</summary>
    public void HomeClicked() => LevelManager.Required.levelLoader.RestartLevel();

    /// <summary>The menu button: leaves the level (or the day's challenge) for the main menu.</summary>
    public void MenuClicked()
    {
        DailyChallenge.Abandon();
        MainMenuPanel.RequestOnNextStart();
        LevelManager.Required.levelLoader.RestartLevel();
    }

    /// <summary>The close button.</summary>
    public void CloseClicked() => Panels.HidePanel(PanelType.Settings);
}
