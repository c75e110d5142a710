/*
 * Boots the shipped game on an in-memory store that each test fills beforehand, then compares the
 * values the running game took with the reports in the log. The store must be filled before Start,
 * which returns only when the board can be played. Store and log are instance fields, and xUnit
 * makes a new instance for each case, so no case sees another's values.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;
/// <summary>Stored values out of their range (a hand-edited file, an update that ships fewer levels) start the game at a sound value, said once.</summary>
public sealed class StoredValueTests
{
    readonly MemoryKeyValueStore store = new();
    readonly DebugLog log = new();

    Runtime Start()
    {
        var runtime = ColorCommuteGame.Start(new RuntimeOptions { ContentFolder = Shipped.Content, Store = store, Log = log }, new GameOptions { KeepDebugLog = true });
        new HeadlessHost(runtime).RunUntil(() => BoardController.Instance is { CanPlay: true });
        return runtime;
    }

    /// <summary>
    /// Built anew from the log at each access, so it includes reports caused by reads made after
    /// the start.
    /// </summary>
    List<string> Reports => [.. log.Entries.Where(e => e.Message.StartsWith("Stored value")).Select(e => e.Message)];

    // Below the list: the first level; beyond it (a shorter list after an update): the restart position.
    [Theory]
    [InlineData(-1, false)]
    [InlineData(int.MinValue, false)]
    [InlineData(9999, true)]
    public void A_stored_level_outside_the_list_starts_a_sound_level_and_keeps_the_rest(int stored, bool atRestart)
    {
        store.SetInt("level", stored);
        store.SetInt("virtualLevel", 12);
        store.SetInt("currency", 345);

        Start();

        var levels = (GameLevelSystem)LevelSystem.Instance!;
        Assert.Equal(atRestart ? levels.restartLevelIndex : 0, levels.currentLevelIndex);
        Assert.Same(levels.levels[levels.currentLevelIndex], BoardController.Instance!.LoadedLevel);
        // The stored virtual level 12 counts from zero and shows as 13; replacing a bad "level"
        // must leave it alone.
        Assert.Equal(13, LevelManager.Instance!.GetCurrentLevelNumber());
        Assert.Equal(345, Currency.Instance!.CurrentCurrency);
        var report = Assert.Single(Reports);
        Assert.Contains("\"level\"", report);
        Assert.Contains($"outside 0 to {levels.MaxLevelIndex()}", report);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_last_stored_level_is_kept_and_one_past_it_starts_at_the_restart_position(int past)
    {
        var count = GameLevelSystem.Read(Shipped.Content).levels.Length;
        // With past 0 this is the last valid index, count - 1; with past 1 it equals count, the
        // first index outside the list. The expected number of reports is therefore past itself.
        store.SetInt("level", count - 1 + past);

        Start();

        var levels = (GameLevelSystem)LevelSystem.Instance!;
        Assert.Equal(past == 0 ? count - 1 : levels.restartLevelIndex, levels.currentLevelIndex);
        Assert.Equal(past, Reports.Count);
    }

    [Fact]
    public void Every_stored_key_out_of_range_is_read_as_its_nearest_valid_value_or_default_and_said_once()
    {
        store.SetInt("virtualLevel", -7);
        store.SetInt("currency", -50);
        // NaN is neither below nor above any bound, so this covers a value that plain less-than
        // and greater-than tests do not catch.
        store.SetFloat("PresentProgress", float.NaN);
        store.SetInt("SoundStatus", 7);
        store.SetInt("HapticStatus", -2);
        store.SetInt("StartFromMainMenu", -3);
        store.SetInt("_zone_color", 99);
        // These hold the valid value 1 and must cause no report, which the full list at the end
        // confirms.
        foreach (var key in new[] { "TapTutorial", "UndoTutorial", "MagnetTutorial" }) store.SetInt(key, 1);

        Start();

        Assert.Equal(1, LevelManager.Instance!.GetCurrentLevelNumber());
        Assert.Equal(0, Currency.Instance!.CurrentCurrency);
        Assert.Equal(0f, WinPanel.PresentProgress);
        Assert.True(SoundManager.SoundEnabled);
        Assert.True(HapticManager.HapticEnabled);
        Assert.Equal(0, Zoning.Instance!.GetColorIndex());
        // Read again: each key is said once.
        _ = (WinPanel.PresentProgress, SoundManager.SoundEnabled, HapticManager.HapticEnabled);
        // Each report is cut down to the text between "Stored value " and its first comma. Ordinal
        // order puts capitals before the underscore and the underscore before small letters, hence
        // "_zone_color" in the middle.
        Assert.Equal(
            ["\"HapticStatus\" is -2", "\"PresentProgress\" is NaN", "\"SoundStatus\" is 7", "\"StartFromMainMenu\" is -3", "\"_zone_color\" is 99", "\"currency\" is -50", "\"virtualLevel\" is -7"],
            Reports.Select(r => r["Stored value ".Length..r.IndexOf(',')]).Order(StringComparer.Ordinal));
    }
}
