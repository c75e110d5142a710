/*
 * Checks how UIManager picks the opening panel, shows, stacks and hides panels, and keeps the
 * HUD's level text current. Most tests build a fresh InterfaceGame, which opens on the in-game
 * panel, call the manager and compare the list from Visible. ShowPanel replaces what is on screen,
 * while ShowPanelAdditive lays a panel over it. The ordinal test needs no game, as ToOrdinal is
 * static.
 */
using Engine.UI;

namespace Game.Tests.UI;

public class UIManagerTests
{
    [Fact]
    public void The_game_opens_in_game_and_starts_the_level_unless_the_stored_flag_is_exactly_1()
    {
        // The callback writes the flag before the game starts. The value 2 shows that only exactly
        // 1 counts as true, not any number other than zero.
        var game = new InterfaceGame(before: rt => rt.Store.SetInt("StartFromMainMenu", 2));
        Assert.Equal([PanelType.InGame], game.Visible());
        Assert.Equal([GameEventType.LevelStart], game.Raised);
        Assert.False(game.Panels.StartFromMainMenu);
        game.Panels.StartFromMainMenu = true;
        Assert.Equal(1, game.Runtime.Store.GetInt("StartFromMainMenu"));
    }

    /// <summary>
    /// The expected order is that of the built hierarchy, so adding or moving a panel means
    /// changing this list as well.
    /// </summary>
    [Fact]
    public void The_manager_collects_every_built_panel_in_hierarchy_order_and_its_canvas()
    {
        var game = new InterfaceGame();
        Assert.Equal(
            [
                PanelType.InGame, PanelType.Warning, PanelType.SlotFull, PanelType.NoWin, PanelType.Continue, PanelType.OpenSlot, PanelType.Win,
                PanelType.Lose, PanelType.Present, PanelType.Main, PanelType.Daily, PanelType.Collection, PanelType.Notification,
                PanelType.Settings, PanelType.LevelMap, PanelType.Confirm,
            ],
            game.Panels.allPanels.Select(p => p.Type));
        Assert.Same(game.Interface.GetComponent<Canvas>(), game.Panels.canvas);
    }

    [Fact]
    public void ShowPanel_leaves_one_panel_while_additive_panels_lie_over_the_hud()
    {
        var game = new InterfaceGame();
        game.Panels.ShowPanelAdditive(PanelType.Settings);
        game.Panels.ShowPanelAdditive(PanelType.Warning);
        // Settings was opened first but is listed last: the list follows the hierarchy, not the
        // order of opening.
        Assert.Equal([PanelType.InGame, PanelType.Warning, PanelType.Settings], game.Visible());

        game.Panels.ShowPanel(PanelType.Win);
        Assert.Equal([PanelType.Win], game.Visible());
        game.Panels.HideAllPanels();
        Assert.Empty(game.Visible());
    }

    /// <summary>
    /// The in-game panel is visible throughout, so IsAnyPopupOpen cannot simply ask whether some
    /// panel is showing.
    /// </summary>
    [Fact]
    public void A_popup_counts_as_open_but_the_hud_does_not()
    {
        var game = new InterfaceGame();
        Assert.False(game.Panels.IsAnyPopupOpen());
        game.Panels.ShowPanelAdditive(PanelType.Settings);
        Assert.True(game.Panels.IsAnyPopupOpen());
        game.Panels.HidePanel(PanelType.Settings);
        Assert.False(game.Panels.IsAnyPopupOpen());
    }

    [Fact]
    public void A_missing_panel_is_logged_when_laid_over_and_an_error_when_shown()
    {
        // No panel is built for the value 99. Laying it over only logs a message and GetPanel
        // returns null, but ShowPanel throws.
        const PanelType unknown = (PanelType)99;
        var game = new InterfaceGame();
        game.Panels.ShowPanelAdditive(unknown);
        Assert.Equal("Panel not found", game.Runtime.Log.Entries.Last().Message);
        Assert.Equal([PanelType.InGame], game.Visible());
        Assert.Null(game.Panels.GetPanel(unknown));
        Assert.Throws<InvalidOperationException>(() => game.Panels.ShowPanel(unknown));
        // The in-game panel is still up after the exception, so a failed ShowPanel must not leave
        // the screen empty.
        Assert.Equal([PanelType.InGame], game.Visible());
    }

    /// <summary>
    /// 11, 12 and 13 take "th" in spite of their last digit, also within larger numbers: 111 gives
    /// "111th" but 101 gives "101st". Negative ranks take "th" too, as -1 and -22 show.
    /// </summary>
    [Theory]
    [InlineData(1, "1st"), InlineData(2, "2nd"), InlineData(3, "3rd"), InlineData(4, "4th"), InlineData(0, "0th")]
    [InlineData(11, "11th"), InlineData(12, "12th"), InlineData(13, "13th"), InlineData(21, "21st"), InlineData(23, "23rd")]
    [InlineData(101, "101st"), InlineData(111, "111th"), InlineData(112, "112th"), InlineData(-1, "-1th"), InlineData(-22, "-22th")]
    public void Ordinals_take_their_English_suffix(int rank, string expected) => Assert.Equal(expected, UIManager.ToOrdinal(rank));

    [Fact]
    public void UpdateMoveCount_refreshes_the_hud_even_while_it_is_hidden()
    {
        var game = new InterfaceGame();
        game.Panels.ShowPanel(PanelType.Win);
        // The index counts from 0 and the label from 1, so 11 reads "Level 12".
        game.Levels.VirtualLevelIndexForUI = 11;
        game.Panels.UpdateMoveCount();
        Assert.Equal("Level 12", game.Hud.levelText.Text);
    }

    /// <summary>
    /// The middle of the screen is where the board takes its taps. Neither a hidden panel nor the
    /// HUD may catch a pointer there, while the open settings popup must.
    /// </summary>
    [Fact]
    public void Hidden_panels_block_no_taps_and_the_hud_only_its_own_bars()
    {
        var game = new InterfaceGame();
        var middle = new System.Numerics.Vector2(game.Runtime.Screen.Width / 2f, game.Runtime.Screen.Height / 2f);
        Assert.False(game.Runtime.UI.IsPointerOverUI(middle));
        game.Panels.ShowPanelAdditive(PanelType.Settings);
        Assert.True(game.Runtime.UI.IsPointerOverUI(middle));
    }
}
