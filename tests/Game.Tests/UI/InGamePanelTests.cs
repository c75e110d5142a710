/*
 * Checks the panel shown during play: the title, the sub-level markers, the hard badge, the layout
 * in windows of several shapes and the way into the settings. Playing prepares a game on level 4
 * with a chosen number of sub-levels, and Title and TopRow find pieces by object name. Layout
 * tests resize the screen and run a frame before they read rectangles, so that the layout has
 * caught up. Screen rectangles have Y growing downwards, so a smaller Y is higher up.
 */
using Engine.Scenes;
using Engine.UI;

namespace Game.Tests.UI;

public class InGamePanelTests
{
    /// <summary>
    /// The board, its level and the current sub-level index are set before UpdatePanel, which
    /// brings the panel in line with them. The sub-levels are bare named templates.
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
        // Each marker is the light inside a frame, its parent. With three sub-levels, frames 0 to
        // 2 of the six show; with index 1 current, lights 0 and 1 are on, so the sub-level being
        // played counts as lit.
        Assert.Equal([true, true, true, false, false, false], hud.subLevelIndicators.Select(m => m.Parent!.ActiveSelf));
        Assert.Equal([true, true, false, false, false, false], hud.subLevelIndicators.Select(m => m.ActiveSelf));
        // The frames' common parent is the whole marker row, which is hidden for a level with a
        // single sub-level.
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
        Assert.Equal("LevelTitle", Title(hud.hardBadge).Name);
        Assert.Same(Title(hud.levelText.SceneObject), Title(hud.hardBadge));
        Assert.Equal("Hard", hud.hardBadge.GetComponentInChildren<Engine.UI.Label>(includeInactive: true)!.Text);
        // Face and shadow alike: a shadow left behind reads as a grey smudge beside the title.
        var parts = hud.hardBadge.GetComponentsInChildren<Engine.UI.UIImage>(includeInactive: true);
        // The exact count matters because Assert.All passes on an empty list.
        Assert.Equal(2, parts.Count);
        Assert.All(parts, part => Assert.Equal(hard, part.SceneObject.ActiveInHierarchy));
    }

    /// <summary>
    /// Climbs to the nearest ancestor called LevelTitle, the object itself included. Without one it
    /// ends at the root, so a caller that needs the title has to check the name.
    /// </summary>
    static SceneObject Title(SceneObject part)
    {
        var at = part;
        while (at.Name != "LevelTitle" && at.Parent != null) at = at.Parent;
        return at;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void The_title_stands_in_its_pills_middle_unless_the_markers_show_beneath_it_and_the_badge_never_covers_it(int subLevels, bool raised)
    {
        var game = Playing(subLevels, current: 0, hard: true);
        game.Host.RunFrames(1);
        var hud = game.Hud;
        Assert.Equal(subLevels > 1, hud.subLevelIndicators[0].Parent!.Parent!.ActiveSelf);
        var (text, pill) = (hud.levelText.UIRect.GetScreenRect(), Title(hud.levelText.SceneObject).GetComponent<UIRect>()!.GetScreenRect());
        // Raised means more than one pixel above the pill's middle, which keeps rounding from
        // counting as a shift.
        Assert.Equal(raised, text.Center.Y < pill.Center.Y - 1f);
        var badge = hud.hardBadge.GetComponent<UIRect>()!.GetScreenRect();
        // The badge has to start below the text's lower edge or to the right of its right edge.
        Assert.True(badge.Y >= text.Y + text.Height || badge.X >= text.X + text.Width, $"badge {badge} over the title {text}");
    }

    [Theory]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_hard_badge_reads_at_a_glance_on_the_screen_clear_of_the_pieces_around_it(int width, int height)
    {
        var game = Playing(subLevels: 1, current: 0, hard: true);
        game.Runtime.Screen.Resize(width, height);
        game.Host.RunFrames(1);
        var badge = game.Hud.hardBadge.GetComponent<UIRect>()!.GetScreenRect();
        // Font size in canvas units times the canvas scale gives pixels. The required size follows
        // the shorter side: 12 px at 360, 18 px at 540 and 24 px at 720.
        var words = game.Hud.hardBadge.GetComponentInChildren<Engine.UI.Label>()!;
        // 12 px letters at 360 × 640, the same share of any screen.
        Assert.True(words.FontSize * words.UIRect.Canvas!.ScaleFactor >= 12f * MathF.Min(width, height) / 360f, $"'Hard' in {words.FontSize} units");
        Assert.True(badge.X >= 0 && badge.Max.X <= width && badge.Y >= 0, $"badge {badge}");
        foreach (var name in new[] { "RestartButton", "TapCoins", "CoinCounter" })
        {
            var piece = game.Hud.GetComponentsInChildren<UIRect>(includeInactive: true).First(r => r.SceneObject.Name == name).GetScreenRect();
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so pieces that merely touch at an edge pass.
            Assert.False(badge.X < piece.Max.X && piece.X < badge.Max.X && badge.Y < piece.Max.Y && piece.Y < badge.Max.Y, $"badge {badge} over the {name} {piece}");
        }
    }

    /// <summary>The gear, the restart, the title and the coins, in screen pixels.</summary>
    static Rect[] TopRow(InterfaceGame game) =>
        [.. new[] { "SettingsButton", "RestartButton", "LevelTitle", "CoinCounter" }.Select(name =>
            game.Hud.GetComponentsInChildren<UIRect>(includeInactive: true).First(r => r.SceneObject.Name == name).GetScreenRect())];

    /// <summary>
    /// The row has to begin beyond 70 % of the width: past 378 px on a 540 px screen and past 252
    /// px on a 360 px one.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    public void On_a_tall_screen_the_top_row_keeps_to_the_right_corner_clear_of_the_waiting_cars(int width, int height)
    {
        var game = Playing(subLevels: 3, current: 0);
        game.Runtime.Screen.Resize(width, height);
        game.Host.RunFrames(1);
        // The front car stands just right of the middle and its queue runs to the left: all of it stays in view.
        Assert.All(TopRow(game), r => Assert.True(r.X > width * 0.7f && r.X + r.Width <= width, $"{r} at {width} wide"));
    }

    [Fact]
    public void On_a_wide_window_the_gear_and_restart_stand_in_one_row_at_the_left_and_the_title_beside_the_coins_at_the_right()
    {
        var game = Playing(subLevels: 3, current: 0);
        game.Runtime.Screen.Resize(1280, 720);
        game.Host.RunFrames(1);
        // The indices follow the order of the names in TopRow, so changing that list changes what
        // is measured here.
        var (gear, restart, title, coins) = (TopRow(game)[0], TopRow(game)[1], TopRow(game)[2], TopRow(game)[3]);
        // The left corner no deeper than the gear, over the tunnel: the waiting cars queue below it.
        Assert.True(gear.X < 100 && gear.X + gear.Width < restart.X && restart.X + restart.Width < 200 && restart.Y + restart.Height <= gear.Y + gear.Height + 1f,
            $"{gear} {restart}");
        // 640 is the middle of the 1280 px window: the title lies wholly in the right half and
        // ends before the coins begin.
        Assert.True(title.X > 640 && title.X + title.Width < coins.X && coins.X > 1000, $"{title} {coins}");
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
        // A queued key takes effect when a frame runs, so each press is followed by one.
        void Escape()
        {
            game.Runtime.Input.QueueKeyDown(Engine.Input.Key.Escape);
            game.Host.RunFrames(1);
        }
        Escape();
        Assert.Equal([PanelType.InGame, PanelType.Settings], game.Visible());
        Escape();
        Assert.Equal([PanelType.InGame], game.Visible());

        // ShowPanel replaces what is visible, so the lose panel stands alone, and Escape must
        // leave it that way.
        game.Panels.ShowPanel(PanelType.Lose);
        Escape();
        Assert.Equal([PanelType.Lose], game.Visible());
    }
}
