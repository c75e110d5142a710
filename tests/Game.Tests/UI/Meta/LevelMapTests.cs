/*
 * Follows stars from the help taken in a level to the win panel, the store and the level map.
 * LevelRun is told of power-ups and continues, the win turns them into 1 to 3 stars, and
 * StarRecord keeps the count under a key made from the zero-based level index. The map shows those
 * stars and starts replays, during which LevelReplay.Playing holds the level's index; a replay can
 * raise the stars but leaves the level counters alone.
 */
using Engine.Diagnostics;

/// <summary>Stars from how a level was won, kept as the best, shown on the level map, whose replays leave the progress alone.</summary>
public class LevelMapTests(MenuLevels levels) : IClassFixture<MenuLevels>
{
    /// <summary>
    /// A continue outweighs power-ups: with both, the win earns 1 star, not 2.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3, "Perfect: no help needed!")]
    [InlineData(true, false, 2, "Won with power-ups")]
    [InlineData(false, true, 1, "Won after a continue")]
    [InlineData(true, true, 1, "Won after a continue")]
    public void A_win_earns_stars_by_the_help_it_took_shown_with_their_reason_and_stored(bool poweredUp, bool continued, int stars, string reason)
    {
        var game = new MenuGame(levels.Content);
        game.RunUntil(() => LevelRun.Instance != null, "no level run");
        // Help has to be reported before the win, which settles the stars.
        if (poweredUp) LevelRun.Instance!.PowerUpBought();
        if (continued) LevelRun.Instance!.ContinueBought();
        var win = game.WinOneTapLevel();
        Assert.Equal(stars, win.stars.stars.Count(s => s.ActiveSelf));
        Assert.Equal(reason, win.starsReason.Text);
        Assert.Equal(stars, game.Store.GetInt(StarRecord.Key(0)));
    }

    [Fact]
    public void A_replay_from_the_map_keeps_the_best_stars_pays_less_and_leaves_the_progress_where_it_was()
    {
        var game = new MenuGame(levels.Content, mainMenu: true, before: s =>
        {
            s.SetInt("level", 2);
            s.SetInt("virtualLevel", 2);
            s.SetInt(StarRecord.Key(0), 2);
        });
        game.Press(PanelType.Main, "LevelsButton");
        var map = game.Panel<LevelMapPanel>();
        Assert.True(game.Shown(PanelType.LevelMap));
        // With two levels won the third is current: cells 0 to 2 are open and cell 2 carries the
        // ring.
        Assert.Equal([true, true, true, false, false, false], map.cells.Take(MenuLevels.Count).Select(c => !c.lockCover.ActiveSelf));
        Assert.Equal([false, false, true, false, false, false], map.cells.Take(MenuLevels.Count).Select(c => c.currentRing.ActiveSelf));
        Assert.Equal(2, map.cells[0].stars.Count(s => s.ActiveSelf));
        Assert.False(map.cells[MenuLevels.Count].SceneObject.ActiveSelf);

        game.Press(map.cells[0].button);
        Assert.Equal(0, LevelReplay.Playing);
        var before = game.Coins;
        game.WinOneTapLevel().NextClicked();
        game.RunUntil(() => game.Shown(PanelType.Main), "the replay never went back to the menu");

        Assert.Null(LevelReplay.Playing);
        // The replay was won without help, so 3 replaces the stored 2.
        Assert.Equal(3, game.Store.GetInt(StarRecord.Key(0)));
        Assert.Equal(before + 1 + LevelReplay.Reward, game.Coins);
        Assert.Equal((2, 2), (game.Store.GetInt("level"), game.Store.GetInt("virtualLevel")));
    }

    [Fact]
    public void A_level_not_reached_cannot_be_started_from_the_map()
    {
        var game = new MenuGame(levels.Content, mainMenu: true);
        game.Press(PanelType.Main, "LevelsButton");
        // Called directly, so the refusal has to come from PlayClicked itself and not from a
        // button that can't be pressed.
        game.Panel<LevelMapPanel>().PlayClicked(game.Panel<LevelMapPanel>().cells[3]);
        Assert.Null(LevelReplay.Playing);
        Assert.True(game.Shown(PanelType.LevelMap));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_stored_star_count_out_of_range_reads_as_none_with_one_log_line(int stored)
    {
        var game = new MenuGame(levels.Content, before: s => s.SetInt(StarRecord.Key(1), stored));
        Assert.Equal(0, StarRecord.Best(1));
        // The second read shows that the warning isn't repeated.
        Assert.Equal(0, StarRecord.Best(1));
        Assert.Single(game.Runtime.Log.Entries, e => e.Message.Contains(StarRecord.Key(1)) && e.Level == LogLevel.Warning);
    }
}
