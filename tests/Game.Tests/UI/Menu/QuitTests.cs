/// <summary>Quit on the main menu and in the settings, which Escape opens over the menu too.</summary>
public class QuitTests(MenuLevels levels) : IClassFixture<MenuLevels>
{
    [Fact]
    public void Escape_on_the_main_menu_opens_the_settings_without_restart_or_home_and_quit_asks_the_host_to_close()
    {
        var game = new MenuGame(levels.Content, mainMenu: true);
        game.Runtime.Input.QueueKeyDown(Engine.Input.Key.Escape);
        // One frame is enough for the queued key to be taken.
        game.Host.RunFrames(1);
        Assert.True(game.Shown(PanelType.Settings));
        var settings = game.Panel<SettingsPopup>();
        // The menu has no level to restart or leave, so one of the two being active is enough to
        // fail.
        Assert.False(settings.restartButton.ActiveSelf || settings.homeButton.ActiveSelf);
        game.Press(PanelType.Settings, "QuitButton");
        Assert.True(game.Runtime.QuitRequested);
    }

    [Fact]
    public void Quitting_a_begun_level_asks_first_and_staying_keeps_playing()
    {
        var game = new MenuGame(levels.Content, mainMenu: true);
        // No level has begun, so quit goes through without the confirm panel.
        game.Press(PanelType.Main, "QuitButton");
        Assert.True(game.Runtime.QuitRequested);

        game = new MenuGame(levels.Content);
        game.RunUntil(() => LevelRun.Instance != null, "no level run");
        // This reported tap makes the level count as begun, which the question depends on; the
        // board itself isn't touched.
        LevelRun.Instance!.Tapped(1);
        game.Panels.ShowPanelAdditive(PanelType.Settings);
        game.Press(PanelType.Settings, "QuitButton");
        Assert.True(game.Shown(PanelType.Confirm));
        Assert.False(game.Runtime.QuitRequested);
        game.Press(PanelType.Confirm, "NoButton");
        // Both halves must be false: no closes the question and leaves no quit request behind.
        Assert.False(game.Shown(PanelType.Confirm) || game.Runtime.QuitRequested);
    }
}
