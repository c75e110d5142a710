/*
 * Plays levels and the shop through button presses and taps, then checks the coins and the effect
 * of upgrades. Coins from taps are gathered in LevelRun and reach the balance only with a win, so
 * each way of leaving early must set them back to zero. The upgrade tests buy in the menu or write
 * the level into the store before the game starts, then measure the walk, the payout or the
 * prices.
 */
using Engine.Storage;
/// <summary>The game around the levels played through the real game: coins that only a win pays, and what the upgrades do.</summary>
public class MetaGameTests
{
    /// <summary>
    /// Each tap looks for a free stickman afresh, because the one before it may have opened or
    /// closed routes. The level must not be won by these taps, or their coins would be paid out.
    /// </summary>
    static void TapThree(PlayedGame game)
    {
        for (int i = 0; i < 3; i++)
            game.Tap(game.Board.LoadedStickmans.First(s => !s.IsTray && game.Board.HasFreeRoute(s)));
        Assert.False(game.Shown(PanelType.Win));
    }

    // Every way out of a begun level that is not a win.
    static PlayedGame Leave(PlayedGame game, string way)
    {
        switch (way)
        {
            case "restart from the play screen":
                game.Press(PanelType.InGame, "RestartButton");
                break;
            case "restart from the settings":
                game.Press(PanelType.InGame, "SettingsButton");
                game.Press(PanelType.Settings, "RestartButton");
                break;
            case "home, then play":
                game.Press(PanelType.InGame, "SettingsButton");
                game.Press(PanelType.Settings, "HomeButton");
                break;
            case "close and relaunch":
                // Returns at once: closing the game asks for no confirmation, and the new game
                // gets the same store, so anything wrongly saved would show up in its coins.
                return new PlayedGame(store: game.Store);
        }
        var confirm = (ConfirmPopup)UIManager.Instance!.GetPanel(PanelType.Confirm)!;
        Assert.True(game.Shown(PanelType.Confirm));
        Assert.Equal("The 3 coins from your taps will be lost.", confirm.detail.Text);
        // Kept from before the answer, so that the wait below can tell the new board from the old
        // one, which may already be still.
        var board = game.Board;
        game.Press(PanelType.Confirm, "YesButton");
        if (way == "home, then play")
        {
            game.RunUntil(() => game.Shown(PanelType.Main), "the main menu never opened");
            game.Press(PanelType.Main, "PlayButton");
        }
        // The level comes in again behind the scene fade.
        game.RunUntil(() => game.Board != board && game.Still, "the level never came in again");
        return game;
    }

    [Theory]
    [InlineData("restart from the play screen")]
    [InlineData("restart from the settings")]
    [InlineData("home, then play")]
    [InlineData("close and relaunch")]
    public void Taps_of_a_level_left_before_its_win_earn_nothing_however_often(string way)
    {
        var game = new PlayedGame();
        var start = game.Coins;
        // Three rounds, so that a coin kept by mistake on leaving would add up.
        for (int round = 0; round < 3; round++)
        {
            TapThree(game);
            Assert.Equal(3 * CurrencySettings.Instance!.tapReward, LevelRun.Instance!.TapCoins);
            game = Leave(game, way);
            Assert.Equal(0, LevelRun.Instance!.TapCoins);
            Assert.Equal(start, game.Coins);
        }
        // The start value is also the fallback, so the check holds whether the balance was never
        // written or was written unchanged.
        Assert.Equal(start, game.Store.GetInt(Currency.currencyKey, start));
    }

    // A game on the menu with coins enough, after pressing the shop's button of a track the given number of times.
    static MenuGame AfterPurchases(MenuLevels levels, string button, int presses)
    {
        // The coins are in the store before the game reads it, so the purchases do not fail for
        // lack of money.
        var game = new MenuGame(levels.Content, mainMenu: true, before: s => s.SetInt(Currency.currencyKey, 100_000));
        for (int i = 0; i < presses; i++) game.Press(PanelType.Main, button);
        game.Press(PanelType.Main, "PlayButton");
        return game;
    }

    [Fact]
    public void Speed_bought_in_the_shop_shortens_the_walk_of_the_next_tap_by_its_factor()
    {
        using var levels = new MenuLevels();
        // The first value applies with nothing bought, so one press fewer than there are values
        // reaches the last one.
        var top = Shipped.Load<UpgradeConfig>().speedUpgradeValues.Length;
        float WalkSeconds(int presses)
        {
            var game = AfterPurchases(levels, "SpeedUpgrade", presses);
            game.RunUntil(() => BoardController.Instance is { CanPlay: true }, "play never opened");
            var stickman = (StickmanSlot)BoardController.Instance!.NodeAtCell(1, 4)!.attachedSlot!;
            stickman.OnClick(false);
            var start = game.Runtime.Clock.Time;
            game.RunUntil(() => !stickman.Walking, "the walk never ended");
            // Measured on the game's clock, so the speed of the machine running the test plays no
            // part.
            return game.Runtime.Clock.Time - start;
        }
        var (slow, fast) = (WalkSeconds(0), WalkSeconds(top - 1));
        // The walk should take about 1 / factor of the slow time. With a last factor of 1.6 that
        // is 0.625, and the upper limit, with 0.1 of slack, would be 0.725.
        Assert.InRange(fast / slow, 0.5f, 1f / Shipped.Load<UpgradeConfig>().speedUpgradeValues[^1] + 0.1f);
    }

    [Theory]
    [InlineData(0, 51)]
    [InlineData(2, 61)]
    public void Income_bought_in_the_shop_multiplies_the_coins_of_the_next_win(int presses, int paid)
    {
        using var levels = new MenuLevels();
        var game = AfterPurchases(levels, "IncomeUpgrade", presses);
        // Read after the shopping, so the price of the upgrades does not enter the sum: 51 coins
        // without an upgrade, 61 after two purchases.
        var before = game.Coins;
        // One tap and the level's reward.
        game.WinOneTapLevel().NextClicked();
        Assert.Equal(before + paid, game.Coins);
    }

    [Theory]
    [InlineData(1, 50, 80)]
    [InlineData(4, 38, 61)]
    public void The_power_level_lowers_the_price_of_the_power_ups(int powerLevel, int undoPrice, int hintPrice)
    {
        var store = new MemoryKeyValueStore();
        // The level is stored before the game is made, so the prices already reflect it when the
        // panel is read.
        store.SetInt(UpgradeContainer.damageSaveKey, powerLevel);
        var settings = Shipped.Load<CurrencySettings>();
        // One past the later of the two unlock levels, so that both the undo and the hint are
        // open.
        var game = new PlayedGame(level: Math.Max(settings.undoUnlockLevel, settings.hintUnlockLevel) + 1, store: store);
        var panel = (InGamePanel)UIManager.Instance!.GetPanel(PanelType.InGame)!;
        Assert.Equal((undoPrice, hintPrice), (panel.undoButton.price, panel.hintButton.price));
    }
}
