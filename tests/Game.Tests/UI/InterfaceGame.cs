/*
 * Sets up a headless game for the panel tests and gives them short ways to its panels, sounds and
 * events. The constructor fills the store, registers the resources and event channels and then
 * loads the scene, where BuildScene creates the managers and the interface. That order is needed
 * because BuildScene reads the channel list and LevelLoader.Instance. A board is not part of the
 * start: a test that needs one calls AddBoard or AddWonBoard afterwards.
 */
using Engine;
using Engine.Audio;
using Engine.Events;
using Engine.Scenes;
using Engine.Timing;
namespace Game.Tests.UI;

/// <summary>A game with the settings, the managers and the built interface, started by one frame.</summary>
sealed class InterfaceGame
{
    public readonly Runtime Runtime;
    public readonly HeadlessHost Host;
    /// <summary>
    /// The tests have these numbers written into their expectations, among them the start balance
    /// of 100, the life price of 80 and the present step of 0.25; a change here has to be made
    /// there too.
    /// </summary>
    public readonly CurrencySettings Settings = new()
    {
        startMoney = 100, extraLifePrice = 80, presentProgressPerLevel = 0.25f,
        undoUnlockLevel = 3, undoPrice = 30, magnetUnlockLevel = 5, magnetPrice = 40, addSlotUnlockLevel = 12, addSlotPrice = 150,
        hintUnlockLevel = 7, hintPrice = 60,
    };
    public readonly Currency Currency = new() { onCurrencyChanged = new("currency"), onCurrencyReset = new("reset") };
    public EventManager Bus { get; private set; } = null!;
    /// <summary>
    /// Filled in the constructor and copied into the event manager by BuildScene, so it must be
    /// complete before the scene loads.
    /// </summary>
    readonly List<GameEvents> channels = [];
    public readonly GameLevelSystem Levels = new();
    /// <summary>
    /// Each cost array is as long as its value array: three steps for speed, two for income, one
    /// for power.
    /// </summary>
    public readonly UpgradeConfig Upgrades = new()
    {
        coinRequiredSpeed = [10, 20, 30], speedUpgradeValues = [1f, 1.5f, 2f],
        coinRequiredIncome = [40, 50], incomeUpgradeValues = [1f, 2f],
        coinRequiredPower = [60], powerUpgradeValues = [1f],
    };
    /// <summary>
    /// The events in the order they were raised, without CurrencyChanged, so a payment does not
    /// disturb a check of the last entry.
    /// </summary>
    public readonly List<GameEventType> Raised = [];
    public SceneObject Interface { get; private set; } = null!;

    public InterfaceGame(int levelNumber = 1, int subLevel = 0, Action<Runtime>? before = null, TimeProvider? clock = null, int seed = 12345)
    {
        Runtime = new Runtime(new RuntimeOptions { WallClock = clock, Seed = seed });
        Host = new HeadlessHost(Runtime);
        // The stored level counts from 0: level 4 is stored as 3.
        Runtime.Store.SetInt("virtualLevel", levelNumber - 1);
        // Runs after the level is stored, so a test can overwrite it, and before any resource or
        // panel exists that could read the store.
        before?.Invoke(Runtime);
        Runtime.Resources.Register(new GameManager());
        Runtime.Resources.Register(Settings);
        Runtime.Resources.Register(Currency);
        Runtime.Resources.Register(Levels);
        Runtime.Resources.Register(new LevelLoader { levelSystem = Levels });
        Runtime.Resources.Register(Upgrades);
        Runtime.Resources.Register(new MusicPlayer
        {
            soundList = [.. new[] { "LevelWin", "LevelLose", "PowerUp", "UIClick", "BackgroundMusic" }
                .Select(n => new GameAudio { name = n, clip = new AudioClip(n, 0.5f) })],
        });
        // The index is static and would otherwise keep the value an earlier test left behind.
        BoardController.CurrentSubLevelIndex = subLevel;

        foreach (var type in Enum.GetValues<GameEventType>())
        {
            // CurrencyChanged has to share the channel held by Currency; with a channel of its
            // own, listeners on the event manager would not hear the balance change.
            EventChannel channel = type == GameEventType.CurrencyChanged ? Currency.onCurrencyChanged : new EventChannel(type.ToString());
            channels.Add(new GameEvents { eventType = type, gameEvent = channel });
            if (type != GameEventType.CurrencyChanged) channel.AddHandler(() => Raised.Add(type));
        }
        // In a scene of the build, so that the panels' reloads have a scene to reload.
        Runtime.Scenes.AddToBuild(new SceneDefinition("Boot", _ => { }));
        Runtime.Scenes.AddToBuild(new SceneDefinition("Game", _ => BuildScene()));
        // Index 1 is "Game", the second scene added to the build; "Boot" at index 0 is empty.
        Runtime.Scenes.LoadScene(1);
        Host.RunFrames(2);
    }

    void BuildScene()
    {
        var managers = new SceneObject("managers");
        Bus = managers.AddComponent<EventManager>();
        Bus.events.AddRange(channels);
        managers.AddComponent<SoundManager>();
        managers.AddComponent<HapticManager>();
        var levelManager = managers.AddComponent<LevelManager>();
        levelManager.levelSystem = Levels;
        levelManager.levelLoader = LevelLoader.Instance!;

        Interface = InterfaceBuilder.Build(new SceneObject("ui"));
    }

    public UIManager Panels => UIManager.Instance!;
    /// <summary>
    /// Single throws if the interface holds no panel of the type or more than one.
    /// </summary>
    public T Panel<T>() where T : PanelBase => (T)Panels.allPanels.Single(p => p is T);
    public InGamePanel Hud => Panel<InGamePanel>();
    public RecordingAudioDevice Audio => (RecordingAudioDevice)Runtime.Audio;
    public IEnumerable<string> Sounds => Audio.PlayedClips;

    /// <summary>
    /// Lists panels in the order of allPanels, not in the order they were shown; the tests compare
    /// whole arrays and depend on that.
    /// </summary>
    public PanelType[] Visible() => Panels.allPanels.Where(p => p.SceneObject.ActiveSelf).Select(p => p.Type).ToArray();

    /// <summary>A board controller for what the panels ask of it; added after the level has started.</summary>
    public BoardController AddBoard()
    {
        var board = new SceneObject("board").AddComponent<BoardController>();
        InterfaceBuilder.Connect(Interface, board, run: null);
        return board;
    }

    /// <summary>A board whose one-sub-level level has just been won, as the win and lose panels find it.</summary>
    public BoardController AddWonBoard()
    {
        var board = AddBoard();
        board.LoadedLevel = FlowGame.Level(1, ["..R......"]);
        // No end animation runs in this setup, so the flag is set by hand to make the level count
        // as finished.
        board.EndAnimationPlayed = true;
        return board;
    }
}

/// <summary>Rewarded advertisements on demand: ready or not, and a recorded show whose verdict the test gives.</summary>
sealed class ScriptedAds : IRewardedAdSource
{
    public bool Ready;
    public readonly List<(string Placement, Action<bool> OnResult)> Shown = [];
    public bool IsReady() => Ready;
    /// <summary>
    /// Only records the request. The caller hears nothing until the test invokes OnResult, with
    /// true for an earned reward and false for a refusal, so a test can also look at the time in
    /// between.
    /// </summary>
    public void Show(string placement, Action<bool> onResult) => Shown.Add((placement, onResult));
}
