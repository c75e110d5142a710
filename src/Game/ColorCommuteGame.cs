namespace Game;

/// <summary>The game as its hosts see it: the one way in for the window and the tests, and what the window asks of it.</summary>
public static class ColorCommuteGame
{
    /// <summary>
    /// A game ready to play on the host's <paramref name="devices"/>, as the command line's <paramref name="options"/>
    /// ask (a start level is played for this run without touching the stored progress): content read and checked (the devices' content folder, else the one beside the executable or above the
    /// current folder), assets registered, the boot and game scenes in the build and the boot scene on its way in (it
    /// opens at the end of the first frame). Nothing is stored unless everything could be read.
    /// </summary>
    /// <exception cref="GameStartException">A level or settings file is broken, or <see cref="GameOptions.StartLevel"/> names no level.</exception>
    public static Runtime Start(RuntimeOptions devices, GameOptions options)
    {
        var content = devices.ContentFolder ?? Read(ContentFolder.Find);
        var runtime = new Runtime(devices with { ContentFolder = content });
        runtime.Resources.Register(options);

        var levels = options.Levels ?? Read(() => GameLevelSystem.Read(content));
        if (options.StartLevel is { } shown && (shown < 1 || shown > levels.TotalLevelCount))
            throw new GameStartException($"--level {shown}: there is no such level; expected 1 to {levels.TotalLevelCount}.");
        Read(() =>
        {
            GameAssetBootstrap.Register(runtime, levels, options.SimulateRewardedAds);
            return levels;
        });
        CheckMoveTest(options, levels);
        if (options.StartLevel is { } start) levels.PlayForSession(start - 1);
        if (options.StartFromMainMenu is { } menu) runtime.Store.SetInt(UIManager.StartFromMainMenuKey, menu ? 1 : 0);

        var kit = new SceneObject("PublisherKit").AddComponent<PublisherKit>();
        kit.adCard = SimulatedAdCard.Build(kit.SceneObject);
        runtime.Scenes.KeepAcrossLoads(kit.SceneObject);
        runtime.Scenes.KeepAcrossLoads(StoreBanner.Build(null).SceneObject);
        // Kept across loads too, so that it tests the first board once, not every level's.
        if (options.MoveTest is { } cells)
        {
            var tester = new SceneObject("MoveTester").AddComponent<MoveTester>();
            tester.cells = cells;
            runtime.Scenes.KeepAcrossLoads(tester.SceneObject);
        }
        SceneFade.Build(runtime);
        RewardedAds.Source = kit;
        runtime.Scenes.AddToBuild(BootScene.For(kit));
        runtime.Scenes.AddToBuild(GameScene.For(kit));
        var boot = runtime.Scenes.LoadScene(0);
        if (!options.KeepDebugLog) boot.Completed += _ => LogController.SetupLogging();
        return runtime;
    }

    // Half a figure's height above its cell: the camera looks from below the board, so a tap aimed at the cell's
    // centre would land on the figure standing in front of it.
    static readonly Vector3 FigureMiddle = new(0, 0, -0.5f);

    /// <summary>
    /// The window position of the board cell at <paramref name="column"/> and <paramref name="row"/> of the current
    /// sub-level in <paramref name="runtime"/>, counted as the level files draw them (from 1, row 1 at the top: the
    /// exit row); null when there is no such cell or no camera. Scripted taps aim with it.
    /// </summary>
    public static Vector2? CellOnScreen(Runtime runtime, int column, int row)
    {
        if (runtime.Scenes.FindFirst<BoardController>()?.NodeAtCell(row, column) is not { } node
            || runtime.Render.MainCamera is not { } camera) return null;
        var screen = camera.WorldToScreenPoint(node.SceneObject.Position + FigureMiddle);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// The window position of the middle of the shown interface button called <paramref name="name"/> (the last found
    /// when several are), or null when none is shown. Scripted taps aim at buttons with it, whatever the window's layout.
    /// </summary>
    public static Vector2? ButtonOnScreen(Runtime runtime, string name)
    {
        Vector2? found = null;
        foreach (var canvas in runtime.UI.Canvases)
            foreach (var button in canvas.SceneObject.GetComponentsInChildren<Engine.UI.UIButton>())
                if (button.SceneObject.Name == name && button.IsActiveAndEnabled) found = button.UIRect.GetScreenRect().Center;
        return found;
    }

    /// <summary>Refuses a move test that names a cell the first board of the starting level lacks, or one without a stickman to tap.</summary>
    static void CheckMoveTest(GameOptions options, LevelSystem levels)
    {
        if (options.MoveTest is not { } cells) return;
        var index = options.StartLevel - 1 ?? levels.currentLevelIndex;
        if (levels.levels[index] is not GameLevel { subLevels: [var board, ..] }) return;
        var slots = board.GetComponentsInChildren<EditorSlot>(includeInactive: true);
        foreach (var (column, row) in cells)
        {
            var slot = slots.FirstOrDefault(s => LevelReader.GridPlace(s.SceneObject.LocalPosition) == (row, column));
            if (slot == null)
                throw new GameStartException($"--move-test: the first board of level {index + 1} has no cell at column {column}, row {row}.");
            if (slot.type != SlotType.Stickman)
                throw new GameStartException($"--move-test: the cell at column {column}, row {row} of level {index + 1}'s first board is {(slot.type == SlotType.Empty ? "empty" : "a generator")}; expected a cell with a stickman.");
        }
    }

    /// <summary>Runs <paramref name="read"/>, turning a content problem into the message the host shows.</summary>
    static T Read<T>(Func<T> read)
    {
        try { return read(); }
        catch (LevelFormatException e) { throw new GameStartException(e.Message, e); }
        catch (ContentException e) { throw new GameStartException(e.Message, e); }
    }
}
