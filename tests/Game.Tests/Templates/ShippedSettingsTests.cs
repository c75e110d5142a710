/*
 * Loads the real settings from the content folder and checks that the values fit together: one
 * asset per type, usable curves, a layout without overlaps and a complete sound table. Tests read
 * assets through the shared store field, which xUnit creates anew for each test. The last test
 * builds its own store over a temporary folder to see how a bad clip name is reported.
 */
using Engine.Resources;
public class ShippedSettingsTests
{
    readonly ResourceStore store = new(ContentFolder.Find());

    [Fact]
    public void Every_settings_file_loads_as_one_asset_of_its_type()
    {
        Assert.Single(store.LoadAll<AnimationSettings>());
        Assert.Single(store.LoadAll<GameConfig>());
        Assert.Single(store.LoadAll<CurrencySettings>());
        Assert.Single(store.LoadAll<MusicPlayer>());
        Assert.Single(store.LoadAll<Zoning>());
        Assert.Single(store.LoadAll<UpgradeConfig>());
        Assert.Single(store.LoadAll<GameNotificationSettings>());
        Assert.Single(store.LoadAll<PublisherSettings>());
        var files = Directory.GetFiles(Path.Combine(store.ContentFolder!, ResourceStore.SettingsFolder), "*.json").Select(Path.GetFileNameWithoutExtension);
        // Directory listings have no promised order, so the names are sorted. A new settings file
        // has to be added to this list, or the test fails.
        Assert.Equal(["AnimationSettings", "CurrencySettings", "GameConfig", "GameNotificationSettings", "MusicPlayer", "PublisherSettings", "UpgradeConfig", "Zoning"], files.Order());
    }

    [Fact]
    public void Animation_curves_are_read_and_walks_stay_quick()
    {
        var settings = store.LoadAll<AnimationSettings>()[0];
        foreach (var curve in new[] { settings.carMoveCurve, settings.stickmanJumpCurve, settings.generatorSpawnMoveCurve, settings.generatorSpawnScaleCurve, settings.powerUpClickCurve })
        {
            Assert.True(curve.Keys.Length >= 2);
            // A curve maps progress 0 to 1 onto the same range at its ends, so a move starts at
            // its origin and finishes on its target; between them it may overshoot.
            Assert.Equal(0f, curve.Evaluate(0f), 3);
            Assert.Equal(1f, curve.Evaluate(1f), 3);
        }
        Assert.True(settings.generatorSpawnScaleCurve.Evaluate(0.7f) > 1f, "the release pops with an overshoot");
        // A ten-unit walk at 60 frames a second, accelerating from the start speed to the cap.
        float covered = 0f, factor = 1f, seconds = 0f;
        while (covered < 10f)
        {
            // The factor grows by a fixed amount each frame. A start speed of 2 with an
            // acceleration of 0.25 would give 2, 2.5, 3 and so on up to the cap.
            covered += Math.Min(settings.slotStartMoveSpeed * factor, settings.slotMaxMoveSpeed) / 60f;
            factor += settings.slotMoveAcceleration;
            seconds += 1f / 60f;
        }
        // The jump is added because the limit of one second covers the way from tap to seat.
        Assert.True(seconds + settings.stickmanJumpTime < 1f, $"a tap-to-seat walk takes {seconds + settings.stickmanJumpTime:F2} s");
    }

    [Fact]
    public void The_tray_stands_above_the_exit_row_and_the_track_above_the_tray()
    {
        var config = store.LoadAll<GameConfig>()[0];
        // Rows are centred, so the outermost lies (Rows - 1) / 2 from the middle: 4 units for 9
        // rows.
        var exitRow = (LevelReader.Rows - 1) / 2f - config.levelOffset.Y;
        Assert.True(config.trayOffset.Y > exitRow + 0.5f);
        Assert.True(RailsTemplate.Position.Y + config.carOffset.Y - 0.85f > config.trayOffset.Y + 0.5f);
        // Boards, with the wall block around them, never reach into the next sub-level's.
        Assert.True(config.subLevelSpacing >= LevelReader.Columns + 2 * 3);
    }

    [Fact]
    public void The_sound_table_holds_every_name_the_game_plays_with_a_sounding_clip()
    {
        var table = store.LoadAll<MusicPlayer>()[0].soundList;
        string[] names = ["Tap", "Car", "Train", "LevelStart", "PowerUp", "UIClick", "LevelWin", "LevelLose", "BackgroundMusic"];
        // Both sides are sorted, so table order is free, but a missing, extra or doubled name
        // fails.
        Assert.Equal(names.Order(), table.Select(r => r.name).Order());
        Assert.All(table, row =>
        {
            var samples = row.clip.Samples!;
            // The peak must be audible yet stay within full scale.
            Assert.InRange(samples.Max(MathF.Abs), 0.05f, 1f);
            // Starting and ending near zero avoids a click when the clip starts, stops or loops.
            Assert.Equal(0f, samples[0], 2);
            Assert.Equal(0f, samples[^1], 2);
            Assert.Equal(row.name == "BackgroundMusic", row.loop);
            Assert.InRange(row.volume, 0.1f, 1f);
        });
        Assert.InRange(table.Single(r => r.name == "Tap").clip.Length, 0.02f, 0.2f);
    }

    [Fact]
    public void A_clip_name_the_library_does_not_know_is_reported_with_its_file_and_field()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "settings"));
            File.WriteAllText(Path.Combine(folder.FullName, "settings", "MusicPlayer.json"), """{ "soundList": [ { "name": "Tap", "clip": "Tapp" } ] }""");
            // The store is created inside the lambda, so an error counts whether it comes from the
            // constructor or from loading.
            var error = Assert.Throws<ContentException>(() => new ResourceStore(folder.FullName).LoadAll<MusicPlayer>());
            Assert.Contains("MusicPlayer.json", error.Message);
            // The path includes the row index, which leads a reader to the faulty entry in a long
            // table.
            Assert.Contains("soundList[0].clip", error.Message);
            Assert.Contains("'Tapp'", error.Message);
        }
        finally
        {
            // Runs after a failed assertion too, so the temporary folder does not stay behind.
            folder.Delete(recursive: true);
        }
    }
}
