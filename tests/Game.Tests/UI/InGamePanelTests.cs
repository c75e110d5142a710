/*
 * Tests the in-game HUD: the sub-level bar, the level title with its hard badge, and the ways into
 * and out of the settings popup. Playing prepares a HUD for a given number of sub-levels, and the
 * popup tests use a plain InterfaceGame and compare the visible panels after each action.
 */
using Engine.Scenes;

namespace Game.Tests.UI;

public class InGamePanelTests
{
    /// <summary>
    /// The order matters. The InterfaceGame constructor sets the static sub-level index itself, so
    /// the wanted index is written after it, and UpdatePanel comes last so that the HUD reads the
    /// finished level and index.
    /// </summary>
    static InterfaceGame Playing(int subLevels, int current, bool hard = false)
    {
        var game = new InterfaceGame(levelNumber: 4);
        var board = game.AddBoard();
        board.LoadedLevel = new GameLevel { hard = hard, subLevels = [.. Enumerable.Range(0, subLevels).Select(i => SceneObject.Template($"sub{i}"))] };
        BoardController.CurrentSubLevelIndex = current;
        game.Hud.UpdatePanel();
        return game;
    }

    [Fact]
    public void Three_sub_levels_on_the_second_show_three_frames_and_light_the_first_two()
    {
        var hud = Playing(subLevels: 3, current: 1).Hud;
        // Each indicator is the lit mark, its parent is the frame and the grandparent is the whole
        // bar. Three sub-levels show frames 0 to 2, and being on index 1 lights marks 0 and 1.
        Assert.Equal([true, true, true, false, false, false], hud.subLevelIndicators.Select(m => m.Parent!.ActiveSelf));
        Assert.Equal([true, true, false, false, false, false], hud.subLevelIndicators.Select(m => m.ActiveSelf));
        Assert.True(hud.subLevelIndicators[0].Parent!.Parent!.ActiveSelf);
        Assert.Equal("Level 4", hud.levelText.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hard_badge_shows_beside_the_title_only_for_a_level_marked_hard(bool hard)
    {
        var hud = Playing(subLevels: 1, current: 0, hard).Hud;
        Assert.Equal(hard, hud.hardBadge.ActiveInHierarchy);
        // Title returns the topmost object when it finds no match, so the name is checked before
        // the two results are compared.
        Assert.Equal("LevelTitle", Title(hud.hardBadge).Name);
        Assert.Same(Title(hud.levelText.SceneObject), Title(hud.hardBadge));
        Assert.Equal("Hard", hud.hardBadge.GetComponentInChildren<Engine.UI.Label>(includeInactive: true)!.Text);
        // Face and shadow alike: a shadow left behind reads as a grey smudge beside the title.
        var parts = hud.hardBadge.GetComponentsInChildren<Engine.UI.UIImage>(includeInactive: true);
        Assert.Equal(2, parts.Count);
        Assert.All(parts, part => Assert.Equal(hard, part.SceneObject.ActiveInHierarchy));
    }

    /// <summary>
    /// Climbs the parents until one is named LevelTitle, and stops at the root if none is.
    /// </summary>
    static SceneObject Title(SceneObject part)
    {
        var at = part;
        while (at.Name != "LevelTitle" && at.Parent != null) at = at.Parent;
        return at;
    }

    [Fact]
    public void A_single_sub_level_hides_the_whole_bar()
    {
        var hud = Playing(subLevels: 1, current: 0).Hud;
        Assert.False(hud.subLevelIndicators[0].Parent!.Parent!.ActiveSelf);
    }

    [Fact]
    public void The_settings_button_lays_the_popup_over_the_hud_and_its_close_control_removes_it()
    {
        var game = new InterfaceGame();
        game.Hud.ShowSettingsPopup();
        Assert.Equal([PanelType.InGame, PanelType.Settings], game.Visible());
        game.Panel<SettingsPopup>().CloseClicked();
        Assert.Equal([PanelType.InGame], game.Visible());
    }

    [Fact]
    public void Escape_opens_the_settings_over_play_and_closes_them_but_not_over_an_end_panel()
    {
        var game = new InterfaceGame();
        // The key is only queued, so one frame has to run before the panels can react to it.
        void Escape()
        {
            game.Runtime.Input.QueueKeyDown(Engine.Input.Key.Escape);
            game.Host.RunFrames(1);
        }
        Escape();
        Assert.Equal([PanelType.InGame, PanelType.Settings], game.Visible());
        Escape();
        Assert.Equal([PanelType.InGame], game.Visible());

        // The lose panel now stands alone, and Escape must neither add the settings nor close it.
        game.Panels.ShowPanel(PanelType.Lose);
        Escape();
        Assert.Equal([PanelType.Lose], game.Visible());
    }
}
