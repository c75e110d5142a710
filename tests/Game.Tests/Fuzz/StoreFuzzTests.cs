using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Storage;

/// <summary>
/// Mutations of a store file as the game writes it, opened by the store and read through the game's checked keys:
/// never an exception, never a hang; a file that does not parse is set aside with a message naming it, and whatever
/// does parse is read within the ranges the game can use. Seeded and bounded in time.
/// </summary>
public sealed class StoreFuzzTests : IDisposable
{
    const int Seed = 1224;
    static readonly TimeSpan budget = TimeSpan.FromSeconds(3);

    readonly string folder = Directory.CreateTempSubdirectory("cc-store-fuzz-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_broken_store_file_is_read_or_set_aside_with_its_name_and_never_stops_the_game()
    {
        var path = Path.Combine(folder, FileKeyValueStore.FileName);
        var written = FileKeyValueStore.Open(path, new DebugLog());
        written.SetInt("level", 12);
        written.SetInt("virtualLevel", 40);
        written.SetInt("currency", 350);
        written.SetFloat("PresentProgress", 0.75f);
        written.SetInt("SoundStatus", 0);
        written.SetInt("_zone_color", 2);
        written.SetInt("_speed_upgrade_level", 3);
        var original = File.ReadAllText(path);

        var random = new Random(Seed);
        var clock = Stopwatch.StartNew();
        for (int i = 0; clock.Elapsed < budget; i++)
        {
            foreach (var file in Directory.GetFiles(folder)) File.Delete(file);
            var text = JsonMutator.Mutate(original, random);
            File.WriteAllText(path, text);
            var log = new DebugLog();
            var where = $"seed {Seed}, case {i}, for:\n{text}";
            try
            {
                var store = FileKeyValueStore.Open(path, log);
                var checkedStore = new CheckedStore(store, log);
                Assert.InRange(checkedStore.GetInt("level", 0, 0, 43), 0, 43);
                Assert.InRange(checkedStore.GetInt("currency", 0, 0, int.MaxValue), 0, int.MaxValue);
                Assert.InRange(checkedStore.GetFloat("PresentProgress", 0f, 0f, 1.25f), 0f, 1.25f);
                _ = checkedStore.GetFlag("SoundStatus", true);
                store.SetInt("level", 1);
            }
            catch (Exception e) { Assert.Fail($"{where}\n{e}"); }
            Assert.True(log.Entries.All(e => e.Message.Contains(path) || e.Message.StartsWith("Stored value")), $"{where}\n{string.Join("\n", log.Entries.Select(e => e.Message))}");
            Assert.True(FileKeyValueStore.Open(path, new DebugLog()).GetInt("level") == 1, $"{where}\nthe store did not save after the start");
        }
    }
}
