/*
 * Starts the whole game on a temporary content folder and an in-memory store, and checks that bad
 * content or a bad option stops the start with a precise message. The constructor writes a valid
 * game of two levels, and each test then spoils one file or passes one option before calling
 * ColorCommuteGame.Start. The store outlives a failed start, so a test can read afterwards whether
 * the progress was touched. xUnit creates and disposes an instance for each test case, so no case
 * sees the files of another.
 */
using Engine;
using Engine.Storage;

public sealed class GameStartTests : IDisposable
{
    readonly string content = Directory.CreateTempSubdirectory("cc-content-").FullName;
    readonly MemoryKeyValueStore store = new();

    public GameStartTests()
    {
        var levels = Directory.CreateDirectory(Path.Combine(content, "levels")).FullName;
        var settings = Directory.CreateDirectory(Path.Combine(content, "settings")).FullName;
        // Copies of the shipped settings, so a test can edit or delete one without harming the
        // real content.
        foreach (var name in new[] { "GameConfig", "AnimationSettings", "CurrencySettings", "MusicPlayer", "Zoning" })
            File.Copy(Path.Combine(Shipped.Content, "settings", name + ".json"), Path.Combine(settings, name + ".json"));
        File.WriteAllText(Path.Combine(settings, "UpgradeConfig.json"), Upgrades("[10, 20]", "[1, 2]"));
        File.WriteAllText(Path.Combine(levels, "levels.json"), """{ "levels": ["a.json", "b.json"], "restartLevelIndex": 0 }""");
        File.WriteAllText(Path.Combine(levels, "a.json"), Level("..R......"));
        File.WriteAllText(Path.Combine(levels, "b.json"), Level("..R......"));
        // Both values differ from zero and from each other, so a start that reset or swapped them
        // would be noticed.
        store.SetInt("level", 1);
        store.SetInt("virtualLevel", 5);
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    /// <summary>
    /// With two dollar signs only doubled braces insert a value, so the single braces stay plain
    /// JSON.
    /// </summary>
    static string Upgrades(string speedPrices, string speedValues) => $$"""
        { "coinRequiredSpeed": {{speedPrices}}, "speedUpgradeValues": {{speedValues}}, "coinRequiredPower": [5], "powerUpgradeValues": [1],
          "coinRequiredIncome": [5], "incomeUpgradeValues": [1] }
        """;

    static string Level(string row) => $$"""{ "subLevels": [ { "traySlotCount": 3, "cars": ["R1"], "board": ["{{row}}"] } ] }""";

    [Fact]
    public void A_broken_level_file_stops_the_start_with_where_and_what_and_leaves_the_progress()
    {
        // The X is the sixth symbol of the row, and the message counts from 1. The bad file is the
        // second level while the start asks for the first, so the levels are checked before one is
        // played.
        File.WriteAllText(Path.Combine(content, "levels", "b.json"), Level("..R..X..."));

        var e = Assert.Throws<GameStartException>(() => ColorCommuteGame.Start(new RuntimeOptions { ContentFolder = content, Store = store }, new GameOptions { StartLevel = 1 }));

        Assert.Contains("b.json, sub-level 1, row 1, column 6: unknown symbol 'X'", e.Message);
        Assert.Equal((1, 5), (store.GetInt("level"), store.GetInt("virtualLevel")));
    }

    [Theory]
    [InlineData("{ \"levels\": [\"a.json\",\n \"b.json\" \"c.json\"] }", "line 2, column 11): '\"' is invalid after a value")]
    [InlineData("", "line 1, column 1: The input does not contain any JSON tokens")]
    public void A_level_list_that_is_no_JSON_is_one_line_with_line_and_column(string text, string where)
    {
        // In the first case the second line is a space, eight characters of \"b.json\", a space
        // and then the stray quote, which makes column 11.
        File.WriteAllText(Path.Combine(content, "levels", "levels.json"), text);

        var e = Assert.Throws<GameStartException>(() => ColorCommuteGame.Start(new RuntimeOptions { ContentFolder = content, Store = store }, new GameOptions()));

        Assert.StartsWith("levels.json: not a valid level file: ", e.Message);
        Assert.Contains(where, e.Message);
        // The parser's report has to be folded into a single line, even when the text at fault
        // spans several.
        Assert.DoesNotContain("\n", e.Message);
    }

    [Fact]
    public void A_settings_value_past_its_bound_stops_the_start_with_file_field_and_range()
    {
        var path = Path.Combine(content, "settings", "GameConfig.json");
        // The replacement needs this exact spelling in the shipped file. If it is not found, the
        // settings stay valid, nothing is thrown and the test fails.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"traySpacing\": 1.0", "\"traySpacing\": 0"));

        var e = Assert.Throws<GameStartException>(() => ColorCommuteGame.Start(new RuntimeOptions { ContentFolder = content, Store = store }, new GameOptions()));

        // Only the end is compared, because the message begins with the path of the temporary
        // folder.
        Assert.EndsWith("settings/GameConfig.json, traySpacing: expected 0.8 to 2, found 0", e.Message);
        Assert.Equal((1, 5), (store.GetInt("level"), store.GetInt("virtualLevel")));
    }

    [Fact]
    public void A_start_level_is_played_without_touching_the_stored_progress()
    {
        // Replaces the constructor's level 1, which is the index that start level 2 stands for.
        // With 0 stored, the level played can only come from the option.
        store.SetInt("level", 0);
        store.SetInt("virtualLevel", 7);
        var runtime = ColorCommuteGame.Start(new RuntimeOptions { ContentFolder = content, Store = store }, new GameOptions { StartLevel = 2 });

        // StartLevel counts from 1 and the indices from 0, so 2 becomes 1 in both. The next check
        // shows that the store still holds its own numbers.
        Assert.Equal((1, 1), (LevelSystem.Instance!.currentLevelIndex, LevelSystem.Instance.virtualLevelIndexForUI));
        Assert.Equal((0, 7), (store.GetInt("level"), store.GetInt("virtualLevel")));
        Assert.Equal(["Boot", "Game"], runtime.Scenes.BuildList.Select(s => s.Name));
        Assert.IsType<PublisherKit>(RewardedAds.Source);
    }

    [Fact]
    public void A_missing_settings_file_stops_the_start_naming_it()
    {
        File.Delete(Path.Combine(content, "settings", "CurrencySettings.json"));
        var e = Assert.Throws<GameStartException>(() => ColorCommuteGame.Start(new RuntimeOptions { ContentFolder = content, Store = store }, new GameOptions()));
        Assert.EndsWith("settings: no CurrencySettings.json", e.Message);
    }

    /// <summary>
    /// The values just outside the list of two on either side, as start levels count from 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_start_level_outside_the_list_is_refused_before_anything_is_stored(int level)
    {
        var e = Assert.Throws<GameStartException>(() => ColorCommuteGame.Start(new RuntimeOptions { ContentFolder = content, Store = store }, new GameOptions { StartLevel = level }));
        Assert.Equal($"--level {level}: there is no such level; expected 1 to 2.", e.Message);
        Assert.Equal((1, 5), (store.GetInt("level"), store.GetInt("virtualLevel")));
    }
}
