namespace Game.UI;

/// <summary>
/// The settings popup: sound, music and vibration switches, restart, home (the main menu), quit and close. Leaving a
/// level that has begun asks first, since its tap coins go with it. Over the main menu only the switches, quit and
/// close are offered.
/// </summary>
public sealed class SettingsPopup : PanelBase
{
    public SceneObject restartButton = null!;
    public SceneObject homeButton = null!;

    public SettingsPopup() : base(PanelType.Settings) { }

    protected override void OnEnable()
    {
        var inPlay = Panels.GetPanel(PanelType.Main)?.SceneObject.ActiveSelf != true;
        restartButton.SetActive(inPlay);
        homeButton.SetActive(inPlay);
    }

    /// <summary>The restart button: the level again from its first sub-level.</summary>
    public void RestartClicked() => ConfirmPopup.RestartLevel();

    /// <summary>The home button: leaves the level (or the day's challenge, or the replay) for the main menu.</summary>
    public void HomeClicked() => ConfirmPopup.IfBegun("Leave this level?", "Leave", GoHome);

    /// <summary>The quit button: ends the game.</summary>
    public void QuitClicked() => ConfirmPopup.IfBegun("Quit the game?", "Quit", Runtime.RequestQuit);

    /// <summary>The close button.</summary>
    public void CloseClicked() => Panels.HidePanel(PanelType.Settings);

    static void GoHome()
    {
        DailyChallenge.Abandon();
        LevelReplay.Stop();
        MainMenuPanel.RequestOnNextStart();
        LevelManager.Required.levelLoader.Load();
    }
}
