using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class FileKeyValueStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("cc-store-").FullName;
    readonly DebugLog log = new() { Enabled = false };

    string SettingsPath => Path.Combine(folder, FileKeyValueStore.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    FileKeyValueStore Open() => FileKeyValueStore.OpenIn(folder, log);

    [Fact]
    public void Values_survive_a_reopen_and_keep_their_kind()
    {
        var store = Open();
        store.SetInt("level", 7);
        store.SetFloat("volume", 0.25f);
        store.SetFloat("far", float.PositiveInfinity);
        store.SetString("name", "Zoë \"quoted\"");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.SetFloat("retyped", 1.5f);
        store.SetInt("retyped", 2);

        var reopened = Open();

        Assert.Equal(7, reopened.GetInt("level"));
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("far"));
        Assert.Equal("Zoë \"quoted\"", reopened.GetString("name"));
        Assert.False(reopened.HasKey("gone"));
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
        Assert.False(Directory.Exists(nested));

        store.SetInt("level", 1);

        Assert.Equal(1, FileKeyValueStore.OpenIn(nested, log).GetInt("level"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Writes_leave_no_temporary_file_behind()
    {
        var store = Open();
        for (int i = 0; i < 5; i++) store.SetInt("currency", i * 10);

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
        var report = Assert.Single(log.Entries);
        Assert.Contains(SettingsPath, report.Message);
        Assert.Equal(4, Open().GetInt("level"));
    }

    [Theory]
    [InlineData("{ \"ints\": { \"level\": 3 ")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("{ \"ints\": null }")]
    [InlineData("{ \"ints\": { \"level\": \"seven\" } }")]
    [InlineData("{ \"ints\": { \"level\": 1.5 } }")]
    [InlineData("{ \"ints\": { \"level\": 3000000000 } }")]
    [InlineData("{ \"strings\": { \"name\": null } }")]
    [InlineData("{ \"strings\": { \"name\": 12 } }")]
    [InlineData("{ \"ints\": {}, \"level\": 3 }")]
    public void An_unreadable_file_is_set_aside_with_a_report_and_the_game_starts_from_defaults(string content)
    {
        File.WriteAllText(SettingsPath, content);

        var store = Open();

        Assert.Equal(1, store.GetInt("level", 1));
        Assert.Equal("d", store.GetString("name", "d"));
        var aside = Assert.Single(Directory.GetFiles(folder, FileKeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(SettingsPath));
        var report = Assert.Single(log.Entries);
        Assert.Contains(SettingsPath, report.Message);
        Assert.Contains(aside, report.Message);

        store.SetInt("level", 2);
        Assert.Equal(2, Open().GetInt("level"));
        Assert.Single(log.Entries);
    }

    [Theory]
    [InlineData("/from/argument", "/from/environment", "/from/argument")]
    [InlineData(null, "/from/environment", "/from/environment")]
    [InlineData("", "/from/environment", "/from/environment")]
    public void The_data_folder_is_the_argument_then_the_environment(string? argument, string? environment, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(argument, name => name == DataFolder.EnvironmentVariable ? environment : null));
    }

    [Fact]
    public void Without_argument_or_environment_the_data_folder_is_the_users_own()
    {
        var resolved = DataFolder.Resolve(null, _ => null);

        Assert.Equal("ColorCommute", Path.GetFileName(resolved));
        Assert.Equal(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), Path.GetDirectoryName(resolved));
    }
}
