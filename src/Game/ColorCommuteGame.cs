using Engine.Diagnostics;

/// <summary>Starts the game: the one way in for the desktop host and the tests.</summary>
public static class ColorCommuteGame
{
    /// <summary>
    /// A game ready to play: content read and checked, assets registered, the boot and game scenes in the build and the boot
    /// scene on its way in (it opens at the end of the first frame). Nothing is stored unless everything could be read.
    /// </summary>
    /// <exception cref="GameStartException">A level or settings file is broken, or <see cref="GameOptions.StartLevel"/> names no level.</exception>
    public static Runtime Start(GameOptions? options = null)
    {
        options ??= new GameOptions();
        var content = options.ContentFolder ?? FindContent();
        var log = options.Log ?? new DebugLog();
        var runtime = new Runtime(new RuntimeOptions
        {
            Log = log,
            Store = options.Store,
            Resources = new ResourceStore(log, content),
            Audio = options.Audio,
            Haptics = options.Haptics,
            Seed = options.Seed,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
        });

        var levels = options.Levels ?? Read(() => GameLevelSystem.Read(content));
        if (options.StartLevel is { } shown && (shown < 1 || shown > levels.TotalLevelCount))
            throw new GameStartException($"There is no level {shown}: the game has levels 1 to {levels.TotalLevelCount}.");
        Read(() =>
        {
            GameAssetBootstrap.Register(runtime, levels, options.SimulateRewardedAds ? new PublisherSettings { simulateRewardedAds = true } : null);
            return levels;
        });
        if (options.StartLevel is { } start) levels.SetLevel(start - 1);

        var kit = new SceneObject("PublisherKit").AddComponent<PublisherKit>();
        runtime.Scenes.KeepAcrossLoads(kit.SceneObject);
        runtime.Scenes.AddToBuild(BootScene.Definition);
        runtime.Scenes.AddToBuild(GameScene.Definition);
        var boot = runtime.Scenes.LoadScene(0);
        if (!options.KeepDebugLog) boot.Completed += _ => LogController.SetupLogging();
        return runtime;
    }

    /// <summary>Runs <paramref name="read"/>, turning a content problem into the message the host shows.</summary>
    static T Read<T>(Func<T> read)
    {
        try { return read(); }
        catch (LevelFormatException e) { throw new GameStartException(e.Message, e); }
        catch (ContentException e) { throw new GameStartException(e.Message, e); }
    }

    static string FindContent() => Read(ContentFolder.Find);
}
