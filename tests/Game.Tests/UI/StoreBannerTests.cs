/*
 * Starts the whole game on a given key-value store and checks whether the banner about unusable
 * progress is showing. Play does the common work: it starts the game, runs it until the board can
 * be played and returns the banner. The store files live in a temporary folder that belongs to one
 * test and is deleted after it.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.UI;

/// <summary>The player sees when their progress is neither read nor kept, from the first frame of play on.</summary>
public sealed class StoreBannerTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("cc-banner-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    StoreBanner Play(IKeyValueStore store)
    {
        var runtime = ColorCommuteGame.Start(new RuntimeOptions { ContentFolder = Shipped.Content, Store = store }, new GameOptions());
        new HeadlessHost(runtime).RunUntil(() => BoardController.Instance is { CanPlay: true });
        return runtime.Scenes.FindFirst<StoreBanner>()!;
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_shown_as_progress_that_cannot_be_loaded()
    {
        var path = Path.Combine(folder, FileKeyValueStore.FileName);
        File.WriteAllText(path, """{ "ints": { "level": 4 } }""");
        FileKeyValueStore store;
        // Holding the file open with FileShare.None makes the store's read fail. The lock ends
        // with this block, so the banner must come from what the store found on opening, not from
        // a file that is still locked.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = FileKeyValueStore.Open(path, new DebugLog());

        var banner = Play(store);

        Assert.True(banner.pill.ActiveInHierarchy);
        Assert.Equal(StoreBanner.CannotLoad, banner.message.Text);
        // The file still holds level 4 after the game has run: progress that could not be read
        // must not be overwritten by a fresh start.
        Assert.Equal("""{ "ints": { "level": 4 } }""", File.ReadAllText(path));
    }

    [Fact]
    public void A_store_that_reads_and_writes_shows_no_banner()
    {
        var banner = Play(FileKeyValueStore.OpenIn(folder, new DebugLog()));

        Assert.False(banner.pill.ActiveInHierarchy);
    }
}
