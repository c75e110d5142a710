using Engine;
using Engine.Scenes;
using Engine.Timing;
/// <summary>A small game with the flow's assets and managers, its first level started, and a record of the events raised since.</summary>
sealed class FlowGame
{
    public readonly Runtime Runtime = new();
    public readonly HeadlessHost Host;
    public readonly List<GameEventType> Heard = [];
    public readonly GameLevelSystem Levels;
    /// <summary>How many times the game scene has been built.</summary>
    public int SceneBuilds { get; private set; }
    public BoardController Board => BoardController.Instance!;
    public References References => References.Instance!;

    /// <summary>A game whose level list holds <paramref name="subLevelCounts"/>.Length levels of that many one-stickman sub-levels.</summary>
    public FlowGame(int[] subLevelCounts, int restartLevelIndex = 0, float yInterval = 0.2f, float xInterval = 0.05f, float scaleUpTime = 0.1f, string[]? board = null)
    {
        Host = new HeadlessHost(Runtime, 0.01f);
        var resources = Runtime.Resources;
        resources.Register(new GameConfig { subLevelSpacing = 20f });
        var animations = Shipped.Load<AnimationSettings>();
        (animations.yInterval, animations.xInterval, animations.scaleUpTime) = (yInterval, xInterval, scaleUpTime);
        resources.Register(animations);
        resources.Register(new MusicPlayer());
        Levels = new GameLevelSystem
        {
            levels = subLevelCounts.Select((n, i) => (Level)Level(n, board ?? ["..R......"])).ToArray(),
            restartLevelIndex = restartLevelIndex,
        };
        Shipped.RegisterGameAssets(Runtime, Levels);

        // The channels are assets: what listens here hears every scene's events.
        foreach (var entry in EventTable.Instance!.events) entry.gameEvent.AddHandler(() => Heard.Add(entry.eventType));
        // The flow's world has no camera for a tutorial to point through, and its tests are not about them.
        foreach (var key in new[] { "TapTutorial", "UndoTutorial", "MagnetTutorial" }) Runtime.Store.SetInt(key, 1);
        Runtime.Scenes.AddToBuild(new SceneDefinition("Boot", _ => { }));
        Runtime.Scenes.AddToBuild(new SceneDefinition("Game", BuildScene));
        Runtime.Scenes.LoadScene(1);
        // The interface starts the first level; past its play gate the board is quiet, and what is heard is the test's.
        Host.RunSeconds(1.2f);
        Heard.Clear();
    }

    void BuildScene(Scene scene)
    {
        SceneBuilds++;
        new SceneObject("EventManager").AddComponent<EventManager>().events.AddRange(EventTable.Instance!.events);
        new SceneObject("LevelManager").AddComponent<LevelManager>();
        var board = new SceneObject("BoardController").AddComponent<BoardController>();
        var camera = new SceneObject("CameraRig").AddComponent<CameraController>();
        var finish = GameScene.BuildFinishLine();
        new SceneObject("SoundManager").AddComponent<SoundManager>();
        new SceneObject("HapticManager").AddComponent<HapticManager>();
        GameScene.Connect(board, camera, finish, InterfaceBuilder.Build(new SceneObject("UI")), run: null);
    }

    public static GameLevel Level(int subLevels, string[] board) =>
        LevelReader.ParseLevel(System.Text.Json.JsonSerializer.Serialize(new
        {
            subLevels = Enumerable.Range(0, subLevels).Select(_ => new { traySlotCount = 3, cars = new[] { "R1" }, board = board.Select(r => r.PadRight(LevelReader.Columns, BoardLegend.Hole)).ToArray() }).ToArray(),
        }), "flow.json");

    /// <summary>Makes the current level the board's and builds its sub-level <paramref name="index"/>, as a level start does.</summary>
    public void BuildSubLevel(int index)
    {
        Board.LoadedLevel = LevelManager.Instance!.GetCurrentLevel();
        BoardController.CurrentSubLevelIndex = index;
        Board.InstantiateSubLevel(index);
    }
}
