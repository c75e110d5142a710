/*
 * Tests a key-value store kept in a JSON file, mainly how it behaves when that file is damaged,
 * locked or read-only. Each test works in its own temporary folder, often writes the file by hand,
 * then opens a store and checks its values, its state, the files left in the folder and the log.
 * The rule behind the failure cases is that data on disk is not lost: a damaged file is set aside,
 * one that cannot be opened or moved is left untouched, and values that cannot be saved live on in
 * memory.
 */
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Storage;
using System.Runtime.Versioning;

namespace Engine.Tests.Storage;

// The permission cases use Unix file modes.
[UnsupportedOSPlatform("windows")]
public sealed class FileKeyValueStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("cc-store-").FullName;
    /// <summary>
    /// Entries are recorded even with Enabled off, and the tests count them.
    /// </summary>
    readonly DebugLog log = new() { Enabled = false };

    string SettingsPath => Path.Combine(folder, FileKeyValueStore.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each call reads the file afresh, so a reopened store knows just what reached the disk. The
    /// stores share one log, so entry counts cover every store a test has opened through here.
    /// </summary>
    FileKeyValueStore Open() => FileKeyValueStore.OpenIn(folder, log);

    [Fact]
    public void Values_survive_a_reopen_and_keep_their_kind()
    {
        var store = Open();
        store.SetInt("level", 7);
        store.SetFloat("volume", 0.25f);
        // JSON has no number for infinity, so this value needs a form of its own in the file.
        store.SetFloat("far", float.PositiveInfinity);
        store.SetString("name", "Zoë \"quoted\"");
        // A key has one kind at a time: setting the int must drop the float, also in the file, so
        // the float read further down gives its fallback of -1.
        store.SetFloat("retyped", 1.5f);
        store.SetInt("retyped", 2);

        var reopened = Open();

        Assert.Equal(7, reopened.GetInt("level"));
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("far"));
        Assert.Equal("Zoë \"quoted\"", reopened.GetString("name"));
        Assert.Equal(2, reopened.GetInt("retyped"));
        Assert.Equal(-1f, reopened.GetFloat("retyped", -1f));
        // A key of another kind reads as the default, as in the memory store.
        Assert.Equal(5, reopened.GetInt("volume", 5));
        Assert.Equal("none", reopened.GetString("level", "none"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_and_is_created_at_the_first_change()
    {
        var nested = Path.Combine(folder, "not", "yet");
        var store = FileKeyValueStore.OpenIn(nested, log);

        Assert.False(store.HasKey("level"));
        Assert.Equal(3, store.GetInt("level", 3));
        Assert.Equal(StoreState.Ready, store.State);
        // GetFiles throws on a missing folder, so this also shows that opening creates the folder
        // but not yet the file.
        Assert.Empty(Directory.GetFiles(nested));

        store.SetInt("level", 1);

        Assert.Equal(1, FileKeyValueStore.OpenIn(nested, log).GetInt("level"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Writes_leave_no_temporary_file_behind()
    {
        var store = Open();
        for (int i = 0; i < 5; i++) store.SetInt("currency", i * 10);

        // Saving goes through a temporary file beside the real one; after five saves the real one
        // must stand alone.
        Assert.Equal([SettingsPath], Directory.GetFiles(folder));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_whole_reports_once_and_keeps_values_in_memory()
    {
        Open().SetInt("level", 4);
        var before = File.ReadAllBytes(SettingsPath);
        // A folder where the temporary file should go makes every write fail before the rename.
        Directory.CreateDirectory(SettingsPath + ".tmp");

        var store = Open();
        store.SetInt("level", 5);
        store.SetString("name", "x");

        Assert.Equal(before, File.ReadAllBytes(SettingsPath));
        Assert.Equal(5, store.GetInt("level"));
        Assert.Equal("x", store.GetString("name"));
        // Two changes failed to save, but a single report is made, so a lasting fault does not
        // flood the log.
        var report = Assert.Single(log.Entries);
        Assert.Contains(SettingsPath, report.Message);
        Assert.Equal(4, Open().GetInt("level"));
    }

    /// <summary>
    /// The rows are a file cut off halfway, an empty one, and two that are valid JSON but not an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"level\": 3 ")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("null")]
    public void An_unreadable_file_is_set_aside_with_a_report_and_the_game_starts_from_defaults(string content)
    {
        File.WriteAllText(SettingsPath, content);

        var store = Open();

        Assert.Equal(1, store.GetInt("level", 1));
        Assert.Equal("d", store.GetString("name", "d"));
        var aside = Assert.Single(Directory.GetFiles(folder, FileKeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // The file is moved, not copied, so the next change can write a new one in its place.
        Assert.False(File.Exists(SettingsPath));
        var report = Assert.Single(log.Entries);
        Assert.Contains(SettingsPath, report.Message);
        Assert.Contains(aside, report.Message);

        store.SetInt("level", 2);
        Assert.Equal(2, Open().GetInt("level"));
        Assert.Single(log.Entries);
    }

    /// <summary>
    /// An int entry is refused when it is a fraction, a string, above int.MaxValue (2147483647) or
    /// null; the report quotes it as written.
    /// </summary>
    [Theory]
    [InlineData("\"_speed_upgrade_level\": 1.5", "\"_speed_upgrade_level\" in ints is 1.5")]
    [InlineData("\"_speed_upgrade_level\": \"4\"", "\"_speed_upgrade_level\" in ints is \"4\"")]
    [InlineData("\"_speed_upgrade_level\": 3000000000", "\"_speed_upgrade_level\" in ints is 3000000000")]
    [InlineData("\"_speed_upgrade_level\": null", "\"_speed_upgrade_level\" in ints is null")]
    public void A_value_of_the_wrong_kind_is_set_aside_alone_and_the_file_as_it_was_is_kept(string bad, string reported)
    {
        // Besides the row's bad entry, the text holds a number among the strings and an unknown
        // section, so one report has to gather three problems. The good entries on either side
        // must still be read.
        var content = $"{{ \"ints\": {{ \"level\": 40, {bad}, \"currency\": 5000 }}, \"strings\": {{ \"name\": 12, \"zone\": \"b\" }}, \"extra\": 1 }}";
        File.WriteAllText(SettingsPath, content);

        var store = Open();

        Assert.Equal((40, 5000, "b"), (store.GetInt("level"), store.GetInt("currency"), store.GetString("zone")));
        Assert.Equal((false, false), (store.HasKey("_speed_upgrade_level"), store.HasKey("name")));
        Assert.Equal(StoreState.Ready, store.State);
        var report = Assert.Single(log.Entries).Message;
        Assert.Contains(SettingsPath, report);
        Assert.Contains(reported, report);
        Assert.Contains("\"name\" in strings is 12", report);
        Assert.Contains("\"extra\" is no section", report);
        // The refused entries are not in the store, so a later save could not bring them back; the
        // full text has to survive here.
        var copy = Assert.Single(Directory.GetFiles(folder, FileKeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(copy));

        store.SetInt("level", 41);
        Assert.Equal((41, 5000), (Open().GetInt("level"), Open().GetInt("currency")));
    }

    [Fact]
    public void A_section_that_is_no_object_is_set_aside_alone()
    {
        // Floats accept the string "Infinity" but not other words, so far is read and odd is
        // refused.
        File.WriteAllText(SettingsPath, "{ \"ints\": null, \"floats\": { \"volume\": 0.5, \"far\": \"Infinity\", \"odd\": \"loud\" } }");

        var store = Open();

        Assert.Equal((0.5f, float.PositiveInfinity, false), (store.GetFloat("volume"), store.GetFloat("far"), store.HasKey("odd")));
        var report = Assert.Single(log.Entries).Message;
        Assert.Contains("section \"ints\" expected an object, found null", report);
        Assert.Contains("\"odd\" in floats is \"loud\"", report);
    }

    [Fact]
    public void A_file_past_the_size_limit_is_set_aside_unread()
    {
        // The string alone fills the whole limit, and the JSON around it pushes the file just past
        // it.
        File.WriteAllText(SettingsPath, "{ \"strings\": { \"name\": \"" + new string('x', InputLimits.MaxFileBytes) + "\" } }");

        var store = Open();

        Assert.False(store.HasKey("name"));
        Assert.Contains("larger than", Assert.Single(log.Entries).Message);
        Assert.Single(Directory.GetFiles(folder, FileKeyValueStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_not_corruption_it_is_left_whole_and_never_written_over()
    {
        Open().SetInt("level", 9);
        var before = File.ReadAllBytes(SettingsPath);
        FileKeyValueStore store;
        // Another process holding the file shut stands for any reason the file cannot be opened (permissions, a lock).
        using (new FileStream(SettingsPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = Open();

        // This store never learned what the file holds, so the change stays in memory; saving it
        // would wipe out level 9.
        store.SetInt("currency", 5);

        // The 0 is the default for a key the store does not have, not a value from the file.
        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal(5, store.GetInt("currency"));
        Assert.Equal(before, File.ReadAllBytes(SettingsPath));
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
        var report = Assert.Single(log.Entries);
        Assert.Contains(SettingsPath, report.Message);
        Assert.Contains("will not save", report.Message);
        Assert.Equal(StoreState.CannotLoad, store.State);
        // With the lock gone, a new store reads the untouched file normally.
        Assert.Equal(9, Open().GetInt("level"));
    }

    [Fact]
    public void A_read_only_file_is_read_kept_and_saving_is_tried_again_at_every_change()
    {
        Open().SetInt("level", 3);
        var before = File.ReadAllBytes(SettingsPath);
        // Replacing a file by renaming needs write permission on the folder, not on the file, so
        // the rename would not fail here. The store has to respect the file's own mode.
        File.SetUnixFileMode(SettingsPath, UnixFileMode.UserRead);

        var store = Open();
        store.SetInt("currency", 10);
        store.SetInt("currency", 20);

        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal(before, File.ReadAllBytes(SettingsPath));
        Assert.Contains("read-only", Assert.Single(log.Entries).Message);

        File.SetUnixFileMode(SettingsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // A save writes the whole store, so the level read earlier is kept beside the new
        // currency.
        store.SetInt("currency", 30);
        Assert.Equal((3, 30), (Open().GetInt("level"), Open().GetInt("currency")));
    }

    [Fact]
    public void In_a_read_only_folder_the_store_reads_plays_on_and_saves_once_the_folder_can_be_written()
    {
        Open().SetInt("level", 6);
        var store = Open();
        using (new ReadOnlyFolder(folder))
        {
            // The state is known on opening, before a change has been tried.
            Assert.Equal(StoreState.CannotSave, Open().State);
            store.SetInt("level", 7);
            Assert.Equal(StoreState.CannotSave, store.State);
            store.SetInt("currency", 1);
            // The 7 is in the first store's memory alone, so a fresh one still reads 6.
            Assert.Equal(6, Open().GetInt("level"));
        }
        // The first change after the folder opens up also saves the 7 that was held back.
        store.SetInt("currency", 2);

        Assert.Equal(StoreState.Ready, store.State);
        // More than one store has been opened on this log, so the number of entries is left open
        // and their text is checked instead.
        Assert.All(log.Entries, e => Assert.Contains("could not be saved", e.Message));
        Assert.Equal((7, 2), (Open().GetInt("level"), Open().GetInt("currency")));
    }

    [Fact]
    public void A_file_that_can_neither_be_read_nor_moved_aside_is_never_written_over()
    {
        File.WriteAllText(SettingsPath, "{ \"ints\": { \"level\": 8 ");
        FileKeyValueStore store;
        // The folder is read-only just during the open, which is when moving the damaged file
        // aside fails.
        using (new ReadOnlyFolder(folder)) store = Open();

        // The folder can be written again by now, yet the store must not save over a file it could
        // neither read nor move.
        store.SetInt("level", 1);

        Assert.Equal("{ \"ints\": { \"level\": 8 ", File.ReadAllText(SettingsPath));
        Assert.Equal([SettingsPath], Directory.GetFiles(folder));
        Assert.Contains("nor moved aside", Assert.Single(log.Entries).Message);
    }

    /// <summary>
    /// In the first row the key repeats within a section. In the second it appears as both an int
    /// and a string, while the repeated ints section is merged, so currency is still read.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"level\": 3, \"currency\": 1,\n \"level\": 40 } }")]
    [InlineData("{ \"ints\": { \"level\": 3 }, \"ints\": { \"currency\": 1 }, \"strings\": { \"level\": \"4\" } }")]
    public void A_key_written_twice_is_set_aside_alone_neither_value_wins(string content)
    {
        File.WriteAllText(SettingsPath, content);

        var store = Open();

        Assert.Equal((false, 1), (store.HasKey("level"), store.GetInt("currency")));
        Assert.Contains("\"level\" is written twice", Assert.Single(log.Entries).Message);
        Assert.Single(Directory.GetFiles(folder, FileKeyValueStore.FileName + ".corrupt-*"));
    }

    [Theory]
    [InlineData("/from/argument", "/from/environment", "/from/argument")]
    [InlineData(null, "/from/environment", "/from/environment")]
    [InlineData("", "/from/environment", "/from/environment")]
    public void The_data_folder_is_the_argument_then_the_environment(string? argument, string? environment, string expected)
    {
        // The environment is passed in as a function, so the test does not depend on real
        // variables. An empty argument counts as none given.
        Assert.Equal(expected, DataFolder.Resolve(argument, name => name == DataFolder.EnvironmentVariable ? environment : null));
    }

    [Fact]
    public void Without_argument_or_environment_the_data_folder_is_the_users_own()
    {
        var resolved = DataFolder.Resolve(null, _ => null);

        Assert.Equal("ColorCommute", Path.GetFileName(resolved));
        // DoNotVerify returns the path even if the folder does not exist, so the test also holds
        // for an account without one.
        Assert.Equal(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), Path.GetDirectoryName(resolved));
    }
}
