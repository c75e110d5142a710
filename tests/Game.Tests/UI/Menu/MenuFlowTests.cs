/*
 * Plays the real game through its menus, with button presses and simulated frames, and checks
 * panels, coins and store afterwards. The MenuLevels fixture writes a content folder with six
 * one-tap levels; a test on it starts its own MenuGame with a fresh store, which has to be filled
 * through before, ahead of the start. The game's parts are reached through static Instance
 * properties, so they are read after the game is built. MenuFlowTests follows play from the start
 * to win, present and advertisement, and CollectionTests checks which cards are unlocked.
 */
using System.Globalization;
using Engine.Diagnostics;

/// <summary>The game around the levels, played through the real game: the main menu, the daily challenge, the present.</summary>
public class MenuFlowTests(MenuLevels levels) : IClassFixture<MenuLevels>
{
    [Fact]
    public void A_stored_menu_flag_opens_the_main_menu_without_starting_a_level_and_play_starts_the_current_one()
    {
        var game = new MenuGame(levels.Content, before: s => s.SetInt("StartFromMainMenu", 1));
        Assert.Equal([PanelType.Main], game.Visible());
        Assert.Null(BoardController.Instance!.LoadedLevel);
        Assert.DoesNotContain(game.Runtime.Log.Entries, e => e.Level == LogLevel.Error);

        game.Press(PanelType.Main, "PlayButton");
        Assert.Equal([PanelType.InGame], game.Visible());
        Assert.Same(LevelSystem.Instance!.levels[0], BoardController.Instance!.LoadedLevel);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_start_option_stores_the_menu_flag_for_this_and_later_starts(bool menu, int stored)
    {
        // The store starts with the opposite value, so the flag can only match if the option was
        // written over it.
        var game = new MenuGame(levels.Content, mainMenu: menu, before: s => s.SetInt("StartFromMainMenu", 1 - stored));
        Assert.Equal(stored, game.Store.GetInt("StartFromMainMenu"));
        Assert.Equal(menu ? [PanelType.Main] : [PanelType.InGame], game.Visible());
    }

    [Fact]
    public void The_settings_home_button_leaves_the_level_for_the_main_menu_once()
    {
        var game = new MenuGame(levels.Content);
        Assert.Equal([PanelType.InGame], game.Visible());
        game.Panels.ShowPanelAdditive(PanelType.Settings);
        game.Press(PanelType.Settings, "HomeButton");
        game.RunUntil(() => game.Shown(PanelType.Main), "the menu never opened");
        // Once the menu is up the stored flag is 0, so a win started from here leads on to the
        // next level instead of back to the menu.
        Assert.Equal(0, game.Store.GetInt("StartFromMainMenu"));

        game.Press(PanelType.Main, "PlayButton");
        game.WinOneTapLevel().NextClicked();
        game.RunUntil(() => BoardController.Instance is { CanPlay: true }, "the next level never started");
        Assert.Equal([PanelType.InGame], game.Visible());
    }

    [Fact]
    public void A_second_press_of_next_while_the_scene_fade_comes_in_advances_the_level_once()
    {
        var game = new MenuGame(levels.Content);
        var level = LevelSystem.Instance!.currentLevelIndex;
        game.WinOneTapLevel();
        // Read while the win panel waits: the win's coins are paid when next is pressed, so a
        // double payment would show against this balance.
        var won = Game.Economy.Currency.Instance!.CurrentCurrency;
        game.Press(PanelType.Win, "NextButton");
        // Press runs one frame and demands a visible button, so this tap lands one frame after the
        // first, on a button that is still up.
        game.Press(PanelType.Win, "NextButton");
        game.RunUntil(() => BoardController.Instance is { CanPlay: true } && game.Shown(PanelType.InGame), "the next level never started");
        Assert.Equal(level + 1, LevelSystem.Instance!.currentLevelIndex);
        var currency = Game.Economy.Currency.Instance!;
        Assert.Equal(won + (int)(currency.multiplier * 50), currency.CurrentCurrency);
    }

    // A Thursday, and a Sunday, whose level brings every mechanic.
    [Theory]
    [InlineData(12, "PLAY 12th")]
    [InlineData(15, "PLAY 15th")]
    public void The_daily_challenge_plays_the_days_level_outside_the_progression_and_its_win_ticks_the_day(int day, string play)
    {
        var today = new DateTime(2026, 3, day, 9, 0, 0);
        var game = new MenuGame(levels.Content, today, mainMenu: true);
        game.Press(PanelType.Main, "DailyTab");
        var daily = game.Panel<DailyPanel>();
        Assert.Equal(play, daily.dailyPlayButtonText.Text);
        Assert.False(daily.CellOf(day).check.ActiveSelf);

        game.Press(PanelType.Daily, "DailyPlayButton");
        // The levels are compared as written text because the expected one is generated here,
        // apart from the one the game loaded.
        var expected = LevelWriter.Write(Game.Levels.Design.DailyLevel.For(DateOnly.FromDateTime(today)));
        Assert.Equal(expected, LevelWriter.Write(BoardController.Instance!.LoadedLevel!));
        Assert.DoesNotContain(BoardController.Instance.LoadedLevel, LevelSystem.Instance!.levels);
        Assert.Equal($"Daily Mar {day}", game.Panel<InGamePanel>().levelText.Text);
        // The day's level isn't one of the one-tap levels, so the solver's taps are played
        // instead.
        game.WinWithSolution().NextClicked();

        game.RunUntil(() => game.Shown(PanelType.Main), "the menu never came back");
        // The key is month and day run together, 312 for March 12. The two progress counters below
        // must still be 0.
        Assert.Equal(1, game.Store.GetInt($"3{day}"));
        Assert.Equal((0, 0), (game.Store.GetInt("level"), game.Store.GetInt("virtualLevel")));
        game.Press(PanelType.Main, "DailyTab");
        Assert.True(game.Panel<DailyPanel>().CellOf(day).check.ActiveSelf);
    }

    [Fact]
    public void The_days_challenge_is_generated_once_a_day_and_its_stand_in_skips_the_first_levels()
    {
        // The game is built only to set LevelSystem.Instance, which the challenge is given below.
        _ = new MenuGame(levels.Content);
        var system = LevelSystem.Instance!;
        var day = new DateOnly(2026, 3, 12);
        Assert.Same(DailyChallenge.LevelFor(day, system), DailyChallenge.LevelFor(day, system));
        Assert.NotEqual(LevelWriter.Write(DailyChallenge.LevelFor(day, system)), LevelWriter.Write(DailyChallenge.LevelFor(day.AddDays(1), system)));

        var standIns = Enumerable.Range(0, 40).Select(i => DailyChallenge.ShippedLevelFor(day.AddDays(i), system)).ToList();
        // Asking again for the same forty days must give the same levels in the same order, so the
        // choice has to follow from the day and not from chance.
        Assert.Equal(standIns, Enumerable.Range(0, 40).Select(i => DailyChallenge.ShippedLevelFor(day.AddDays(i), system)));
        Assert.True(standIns.Distinct().Count() > 1, "every day stood in with the same level");
        Assert.DoesNotContain(system.levels[0], standIns);
    }

    [Fact]
    public void Four_won_levels_fill_the_present_whose_coins_fly_into_the_counter_before_its_reward_is_paid()
    {
        var game = new MenuGame(levels.Content);
        for (int i = 0; i < 3; i++)
        {
            game.WinOneTapLevel().NextClicked();
            game.Host.RunFrames(2);
        }
        var win = game.WinOneTapLevel();
        Assert.True(win.openButton.ActiveSelf);
        game.Press(PanelType.Win, "OpenButton");
        Assert.Equal([PanelType.Present], game.Visible());
        // Taken before the reward, so the later checks can tell the shown count from the coins
        // really owned.
        var balance = game.Coins;
        var present = game.Panel<PresentPanel>();
        Assert.InRange(present.coinReward, 100, 250);
        Assert.Equal(0, present.coinReward % 10);
        Assert.Equal(balance.ToString(CultureInfo.InvariantCulture), present.currencyText.Text);
        var badge = present.coinText.SceneObject.Parent!;
        Assert.False(badge.ActiveSelf);

        // The box bursts at its animation event: the coins come out of the pool and the badge shows the reward.
        game.RunUntil(() => badge.ActiveSelf, "the box never burst");
        Assert.Equal($"+{present.coinReward}", present.coinText.Text);
        // Collected at the burst, while the coins are active; they are switched off once landed,
        // which this list is later used to prove.
        var burst = present.GetComponentsInChildren<Engine.UI.UIImage>().Where(i => i.SceneObject.Name == "UICoin").Select(i => i.SceneObject).ToList();
        Assert.Equal(present.numberOfObjects, burst.Count);
        Assert.False(present.nextButton.ActiveSelf);

        // In flight the counter counts up as coins land; the next button waits for the last one.
        var counts = new List<int>();
        // The condition runs again on each frame, so it also records the counter on the way up.
        // More than two distinct values rule out a jump from start to end, and equality with the
        // sorted list rules out a step back.
        game.RunUntil(() =>
        {
            counts.Add(int.Parse(present.currencyText.Text, CultureInfo.InvariantCulture));
            return present.nextButton.ActiveSelf;
        }, "the next button never showed");
        Assert.Equal(balance + present.coinReward, int.Parse(present.currencyText.Text, CultureInfo.InvariantCulture));
        Assert.True(counts.Distinct().Count() > 2, "the counter jumped instead of counting up");
        Assert.Equal(counts.Order(), counts);
        Assert.All(burst, coin => Assert.False(coin.ActiveSelf));
        // The counter already shows the full sum, but the coins are owned only once next is
        // pressed.
        Assert.Equal(balance, game.Coins);

        game.Press(PanelType.Present, "NextButton");
        Assert.Equal(balance + present.coinReward, game.Coins);
        game.RunUntil(() => BoardController.Instance is { CanPlay: true }, "the next level never started");
        Assert.Equal(4, game.Store.GetInt("virtualLevel"));
    }

    [Fact]
    public void A_simulated_advertisement_shows_its_marked_card_counting_down_then_grants_the_reward_once()
    {
        var game = new MenuGame(levels.Content, simulateAds: true);
        var results = new List<bool>();
        Assert.True(RewardedAds.IsReady());
        RewardedAds.Show("ContinueAfterFail", results.Add);
        var card = ((PublisherKit)RewardedAds.Source!).adCard!;
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.Equal("Reward in 3", card.countdown.Text);
        Assert.Contains(card.GetComponentsInChildren<Engine.UI.Label>(), l => l.Text == "SIMULATED AD");
        // The card lies over the game and keeps taps off it.
        Assert.True(game.Runtime.UI.IsPointerOverUI(new System.Numerics.Vector2(270, 900)));

        // The countdown rounds up: with 1.5 of 3 seconds left it reads 2. The next step brings the
        // total to 3.1 seconds, just past the end.
        game.Host.RunSeconds(1.5f);
        Assert.Equal("Reward in 2", card.countdown.Text);
        Assert.Empty(results);
        game.Host.RunSeconds(1.6f);
        // A list of exactly one result also rules out a second call.
        Assert.Equal([true], results);
        Assert.False(card.SceneObject.ActiveSelf);
    }
}

/// <summary>
/// Checks the cards against the fixture, whose six levels bring themes 1, 2, 3, 4, 5, 5 and car
/// skins 0, 1, 2, 0, 1, 2, and then against the shipped levels.
/// </summary>
public class CollectionTests(MenuLevels levels) : IClassFixture<MenuLevels>
{
    /// <summary>
    /// The level about to be played counts as reached: two finished levels open the third level's
    /// theme and car as well. With all six finished there are five themes but still three cars, as
    /// the skins repeat.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "Meadow" }, new[] { "Classic" })]
    [InlineData(2, new[] { "Meadow", "Desert", "Snow" }, new[] { "Classic", "Sport", "Roadster" })]
    [InlineData(MenuLevels.Count, new[] { "Meadow", "Desert", "Snow", "Autumn", "Crystal" }, new[] { "Classic", "Sport", "Roadster" })]
    public void Cards_open_once_the_player_reaches_the_first_level_that_has_them(int finished, string[] themes, string[] cars)
    {
        var game = new MenuGame(levels.Content, mainMenu: true, before: s => s.SetInt("virtualLevel", finished));
        game.Panel<MainMenuPanel>().ShowCollection();
        var cards = game.Panel<CollectionPanel>().GetComponentsInChildren<CollectionCard>();
        // Both sides are sorted, so the order of the cards isn't judged here.
        Assert.Equal(themes.Concat(cars).Order(), cards.Where(c => c.preview.ActiveSelf).Select(c => c.title.Text).Order());
        var snow = cards.Single(c => c.title.Text == "Snow");
        Assert.Equal("Level 3", snow.lockText.Text);
        Assert.Equal(finished < 2, snow.lockCover.ActiveSelf);
    }

    [Fact]
    public void The_shipped_cards_stand_in_unlock_order_and_the_first_of_each_is_open_from_the_start()
    {
        var game = new PlayedGame();
        var panels = UIManager.Instance!;
        panels.ShowPanel(PanelType.Main);
        ((MainMenuPanel)panels.GetPanel(PanelType.Main)!).ShowCollection();
        var cards = panels.GetPanel(PanelType.Collection)!.GetComponentsInChildren<CollectionCard>();
        var (themes, cars) = (cards.Take(5).ToList(), cards.Skip(5).ToList());
        foreach (var row in new[] { themes, cars })
        {
            // Unlock levels of zero or below sort last, so a row of 1, 4, 0 would pass and 1, 0, 4
            // would not.
            Assert.Equal(row.Select(c => c.unlockLevel).OrderBy(l => l > 0 ? l : int.MaxValue), row.Select(c => c.unlockLevel));
            Assert.Equal(1, row[0].unlockLevel);
            Assert.True(row[0].preview.ActiveSelf);
        }
    }
}
