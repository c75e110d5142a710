/*
 * Tests the upgrade shop from its price tables to its buttons: what each button shows, what a
 * purchase charges and stores, and how bad saved levels or bad tables are handled. Most tests go
 * through Shop, which starts a game, sets the balance, opens the main panel and runs a frame, and
 * then compare a button through Looks. The table tests instead start a game from a temporary
 * content folder, or ask SettingsRanges for the problems directly.
 */
using Engine.Diagnostics;
using Game.Tests.UI;
public class UpgradeShopTests
{
    /// <summary>
    /// The before callback gets the runtime ahead of the game's start, which is the place to seed a
    /// saved level. The balance is set before the panel opens, and the one frame lets the buttons
    /// catch up with it.
    /// </summary>
    static (InterfaceGame Game, UpgradeContainer Shop) Shop(int balance, Action<Engine.Runtime>? before = null)
    {
        var game = new InterfaceGame(before: before);
        game.Currency.SetCurrency(balance);
        game.Panels.ShowPanel(PanelType.Main);
        game.Host.RunFrames(1);
        return (game, UpgradeContainer.Instance!);
    }

    /// <summary>
    /// Gathers the three things a player sees on a button, so that one comparison covers them
    /// together; Dimmed is true while the disabling image is active.
    /// </summary>
    static (string Level, string Price, bool Dimmed) Looks(UpgradeButton button) =>
        (button.levelText.Text, button.currencyText.Text, button.disableImage.ActiveSelf);

    [Fact]
    public void A_fresh_store_shows_every_track_at_level_1_with_its_first_price()
    {
        var (_, shop) = Shop(100);
        Assert.Equal(("Level 1", "10", false), Looks(shop.speedUpgrade));
        Assert.Equal(("Level 1", "40", false), Looks(shop.incomeUpgrade));
        // The power track has one price: level 1 is already its top.
        Assert.Equal(("Level 1", "MAX", true), Looks(shop.powerUpgrade));
        Assert.Equal((1f, 1f, 1f), (shop.GetSpeedValue(), shop.GetIncomeValue(), shop.GetPowerValue()));
    }

    [Fact]
    public void A_purchase_charges_the_price_stores_the_level_and_dims_what_the_rest_cannot_buy()
    {
        // 25 pays the first speed price of 10 and leaves 15, which is less than the next price of
        // 20, so the button dims right after its own purchase.
        var (game, shop) = Shop(25);
        var changes = 0;
        game.Currency.onCurrencyChanged.AddHandler(_ => changes++);
        // Invokes the click on the panel's button and not the shop's method, so the wiring between
        // them is tested as well.
        game.Panels.GetPanel(PanelType.Main)!.GetComponentsInChildren<Engine.UI.UIButton>().Single(b => b.SceneObject.Name == "SpeedUpgrade").OnClick.Invoke();
        Assert.Equal(15, game.Currency.CurrentCurrency);
        Assert.Equal(1, changes);
        Assert.Equal(2, game.Runtime.Store.GetInt(UpgradeContainer.speedSaveKey));
        Assert.Equal(("Level 2", "20", true), Looks(shop.speedUpgrade));
        Assert.Equal(1.5f, shop.GetSpeedValue());
    }

    // Each button buys its own track, at exactly its price and not a coin less.
    [Theory]
    [InlineData("SpeedUpgrade", UpgradeContainer.speedSaveKey, 10, true)]
    [InlineData("IncomeUpgrade", UpgradeContainer.IncomeSaveKey, 40, true)]
    [InlineData("PowerUpgrade", UpgradeContainer.damageSaveKey, 60, true)]
    [InlineData("SpeedUpgrade", UpgradeContainer.speedSaveKey, 9, false)]
    [InlineData("IncomeUpgrade", UpgradeContainer.IncomeSaveKey, 39, false)]
    [InlineData("PowerUpgrade", UpgradeContainer.damageSaveKey, 59, false)]
    public void A_button_buys_its_own_track_with_exactly_the_price(string button, string key, int balance, bool bought)
    {
        var game = new InterfaceGame();
        // The shipped power track has a single level and could not be bought, so it gets two. This
        // must happen before the panel opens and reads the prices.
        game.Upgrades.coinRequiredPower = [60, 70];
        game.Upgrades.powerUpgradeValues = [1f, 2f];
        game.Currency.SetCurrency(balance);
        game.Panels.ShowPanel(PanelType.Main);
        game.Host.RunFrames(1);

        game.Panels.GetPanel(PanelType.Main)!.GetComponentsInChildren<Engine.UI.UIButton>().Single(b => b.SceneObject.Name == button).OnClick.Invoke();

        Assert.Equal(bought ? 0 : balance, game.Currency.CurrentCurrency);
        string[] keys = [UpgradeContainer.speedSaveKey, UpgradeContainer.IncomeSaveKey, UpgradeContainer.damageSaveKey];
        // A track that was never bought may have nothing stored, so the default of 1 stands for
        // its starting level. Only the bought track may read 2.
        Assert.All(keys, k => Assert.Equal(k == key && bought ? 2 : 1, game.Runtime.Store.GetInt(k, 1)));
    }

    [Fact]
    public void A_refused_purchase_changes_nothing_and_shakes_its_button_back_to_where_it_was()
    {
        // 5 is below the first speed price of 10.
        var (game, shop) = Shop(5);
        var face = shop.speedUpgrade.SceneObject.GetChild(0);
        var rest = face.LocalPosition;
        shop.OnSpeedClicked();
        Assert.Equal(5, game.Currency.CurrentCurrency);
        // With a default of 0, a stored level 1 would show up here: the refusal must not write the
        // key at all.
        Assert.Equal(0, game.Runtime.Store.GetInt(UpgradeContainer.speedSaveKey, 0));
        // 0.07 seconds falls within the shake; by 0.27 seconds in all it is over, and the face
        // must be at exactly its old position, or repeated refusals would make it drift.
        game.Host.RunSeconds(0.07f);
        Assert.NotEqual(rest, face.LocalPosition);
        game.Host.RunSeconds(0.2f);
        Assert.Equal(rest, face.LocalPosition);
    }

    [Fact]
    public void At_the_top_level_the_button_reads_MAX_and_stays_dimmed_whatever_the_balance()
    {
        // Level 3 is the top of the shipped speed track, so even 1000 coins must buy nothing.
        var (game, shop) = Shop(1000, rt => rt.Store.SetInt(UpgradeContainer.speedSaveKey, 3));
        Assert.Equal(("Level 3", "MAX", true), Looks(shop.speedUpgrade));
        shop.OnSpeedClicked();
        Assert.Equal(1000, game.Currency.CurrentCurrency);
        Assert.Equal(3, game.Runtime.Store.GetInt(UpgradeContainer.speedSaveKey));
    }

    [Fact]
    public void A_balance_changed_elsewhere_redims_or_undims_the_buttons_within_a_frame()
    {
        var (game, shop) = Shop(5);
        Assert.True(shop.speedUpgrade.disableImage.ActiveSelf);
        // Goes through the currency and not the shop: 5 + 10 = 15 covers the price of 10, so the
        // next frame must lift the dimming without a purchase.
        game.Currency.AddCurrency(10);
        game.Host.RunFrames(1);
        Assert.False(shop.speedUpgrade.disableImage.ActiveSelf);
        game.Currency.SetCurrency(0);
        game.Host.RunFrames(1);
        Assert.True(shop.speedUpgrade.disableImage.ActiveSelf);
    }

    /// <summary>
    /// The speed track has levels 1 to 3, so 9 reads as 3, while 0 and -5 read as 1.
    /// </summary>
    [Theory]
    [InlineData(9, 3)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    public void A_stored_level_outside_the_table_reads_as_the_nearest_level_and_is_reported_once(int stored, int read)
    {
        var (game, shop) = Shop(0, rt => rt.Store.SetInt(UpgradeContainer.speedSaveKey, stored));
        Assert.Equal(read, shop.GetSpeedLevel());
        // Makes the shop look at its levels again, to show that a repeated read adds no second
        // warning.
        shop.CheckStatusUpgrades();
        Assert.Equal($"Level {read}", shop.speedUpgrade.levelText.Text);
        Assert.Single(game.Runtime.Log.Entries, e => e.Message.Contains(UpgradeContainer.speedSaveKey) && e.Level == LogLevel.Warning);
    }

    /// <summary>
    /// The three cases are a value missing for the second price, a price below zero, and a track
    /// without any price.
    /// </summary>
    [Theory]
    [InlineData("""[10, 20]""", """[1]""", "speedUpgradeValues: expected at least 2 entries (a value for every level of coinRequiredSpeed), found 1")]
    [InlineData("""[10, -20]""", """[1, 2]""", "coinRequiredSpeed[1]: expected 0 to 1000000, found -20")]
    [InlineData("""[]""", """[1]""", "coinRequiredSpeed: expected 1 to 100 entries, found 0")]
    public void A_table_the_shop_cannot_price_stops_the_start_naming_the_file_and_field(string prices, string values, string problem)
    {
        var content = Directory.CreateTempSubdirectory("cc-upgrades-").FullName;
        try
        {
            // The other settings are the shipped ones and the other two tracks are valid, so only
            // the speed table can stop the start.
            var settings = Shipped.CopySettings(content);
            File.WriteAllText(Path.Combine(settings, "UpgradeConfig.json"), $$"""
                { "coinRequiredSpeed": {{prices}}, "speedUpgradeValues": {{values}},
                  "coinRequiredPower": [5], "powerUpgradeValues": [1], "coinRequiredIncome": [5], "incomeUpgradeValues": [1] }
                """);
            var folder = Directory.CreateDirectory(Path.Combine(content, "levels")).FullName;
            // A minimal level list and level complete the content folder, so that the start has no
            // other reason to fail.
            File.WriteAllText(Path.Combine(folder, "levels.json"), """{ "levels": ["a.json"], "restartLevelIndex": 0 }""");
            File.WriteAllText(Path.Combine(folder, "a.json"), """{ "subLevels": [ { "traySlotCount": 3, "cars": ["R1"], "board": ["..R......"] } ] }""");

            var e = Assert.Throws<GameStartException>(() => ColorCommuteGame.Start(new Engine.RuntimeOptions { ContentFolder = content }, new GameOptions()));
            Assert.Equal($"{Path.GetFileName(content)}/settings/UpgradeConfig.json, {problem}", e.Message);
        }
        finally { Directory.Delete(content, recursive: true); }
    }

    [Fact]
    public void A_missing_track_in_the_file_stops_the_start_too()
    {
        var config = Engine.Resources.ContentJson.Options;
        // The power and income tracks are left out of the JSON altogether, and must be reported
        // like empty tables.
        var table = System.Text.Json.JsonSerializer.Deserialize<UpgradeConfig>("""{ "coinRequiredSpeed": [1], "speedUpgradeValues": [1] }""", config)!;
        var problems = Engine.Resources.SettingsRanges.Problems(table, Game.Framework.SettingsLimits.Bounds);
        Assert.Contains("coinRequiredPower: expected 1 to 100 entries, found 0", problems);
        Assert.Contains("coinRequiredIncome: expected 1 to 100 entries, found 0", problems);
        // The counterpart: the shipped table itself has no problems.
        Assert.Empty(Shipped.Load<UpgradeConfig>().Problems());
    }

    [Theory]
    [InlineData("incomeUpgradeValues", 0f, "incomeUpgradeValues[0]: expected more than 0 to 10, found 0")]
    [InlineData("incomeUpgradeValues", 10.5f, "incomeUpgradeValues[0]: expected more than 0 to 10, found 10.5")]
    [InlineData("powerUpgradeValues", 1.5f, "powerUpgradeValues[0]: expected more than 0 to 1, found 1.5")]
    [InlineData("speedUpgradeValues", 5.5f, "speedUpgradeValues[0]: expected more than 0 to 5, found 5.5")]
    public void A_value_that_would_stop_play_or_the_economy_is_a_problem_of_its_field(string field, float value, string problem)
    {
        var table = Shipped.Load<UpgradeConfig>();
        // Set by reflection, so that one test serves several fields. Only entry 0 is out of range;
        // the other seven are 1, which lies within each field's range, and eight entries are
        // enough for every price, so no second problem appears.
        typeof(UpgradeConfig).GetField(field)!.SetValue(table, new[] { value, 1f, 1f, 1f, 1f, 1f, 1f, 1f });
        Assert.Equal([problem], Engine.Resources.SettingsRanges.Problems(table, Game.Framework.SettingsLimits.Bounds));
    }

    [Fact]
    public void The_shop_says_what_the_next_level_gives_and_what_the_top_level_gave()
    {
        // Speed is at its top level, so its text tells what was reached: a value of 2 is shown as
        // +100 %. Income is still at level 1, so its text tells what the next purchase would give.
        var (_, shop) = Shop(100, rt => rt.Store.SetInt(UpgradeContainer.speedSaveKey, 3));
        Assert.Equal("Walk +100 %", shop.speedUpgrade.effectText.Text);
        Assert.Equal("Next: Coins x2", shop.incomeUpgrade.effectText.Text);
        // At the top there is no price left to show, so the coin beside it is hidden.
        Assert.False(shop.speedUpgrade.coinIcon.ActiveSelf);
        Assert.True(shop.incomeUpgrade.coinIcon.ActiveSelf);
    }
}
