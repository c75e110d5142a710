using System.Collections;
using Engine.Tweening;

namespace Game.Board;

/// <summary>The play of a level: starting sub-levels, taps, moving on, winning and losing.</summary>
public sealed partial class BoardController
{
    const float LevelStartCarDelay = 0.1f;
    const float NextSubLevelCarDelay = 1.0f;
    const float LoseDelay = 1.5f;
    /// <summary>How far behind the front place (along −x) cars appear and queued cars wait.</summary>
    public const float CarSpawnDistance = 10f;

    static readonly RuntimeLocal<int> currentSubLevelIndex = new();

    // The pending verdict on the last full tray.
    TimerHandle? loseTimer;

    /// <summary>Index of the sub-level being played, from 0; one value per game, kept across scene reloads.</summary>
    public static int CurrentSubLevelIndex
    {
        get => currentSubLevelIndex.Value;
        set => currentSubLevelIndex.Value = value;
    }

    /// <summary>Taps are accepted. Only the play gate opens it.</summary>
    public bool CanPlay { get; set; }

    /// <summary>Set once the last sub-level of the level is finished; never cleared.</summary>
    public bool EndAnimationPlayed { get; set; }

    /// <summary>
    /// The stickmen of the current board's nodes, in board order. A node keeps its stickman after it walked off,
    /// so this includes stickmen in the tray or in a car.
    /// </summary>
    public List<StickmanSlot> LoadedStickmans
    {
        get
        {
            var stickmen = new List<StickmanSlot>();
            foreach (var node in currentLevelNodes)
                if (node.attachedSlot is StickmanSlot stickman && stickman.IsAlive()) stickmen.Add(stickman);
            return stickmen;
        }
    }

    /// <summary>The tray of the current sub-level: the first active one beneath its template, the track's included.</summary>
    public Tray LoadedTray =>
        (currentLevelTemplate ?? throw new InvalidOperationException("No sub-level has been built.")).GetComponentInChildren<Tray>()
        ?? throw new InvalidOperationException($"Sub-level '{currentLevelTemplate.SceneObject.Name}' has no active tray.");

    protected override void Awake()
    {
        Runtime.TargetFrameRate = 60;
        EventManager.Required.SubscribeEvent(GameEventType.LevelStart, OnGameStart);
    }

    protected override void OnEnable() => Runtime.Input.FingerDown += HandleFingerDown;

    protected override void OnDisable() => Runtime.Input.FingerDown -= HandleFingerDown;

    /// <summary>The level begins: builds and starts its first sub-level.</summary>
    public void OnGameStart()
    {
        LoadedLevel = LevelManager.Required.GetCurrentLevel();
        CurrentSubLevelIndex = 0;
        InstantiateSubLevel(0);
        UpdateInGamePanel();
        StartSubLevel();
    }

    /// <summary>A finger went down: a tap on the stickman its ray hit, if it stands on the current board and the press is not over the interface.</summary>
    public void HandleFingerDown(PointerPress press)
    {
        if (press.IsOverUI || press.Hit is not { } hit) return;
        // The boards of earlier sub-levels stay in the scene beside this one; their stickmen are not in play.
        if (hit.SceneObject.GetComponent<StickmanSlot>() is { Node: { } home } stickman && currentLevelNodes.Contains(home))
            stickman.TouchStickman();
    }

    public void StartSubLevel()
    {
        GameManager.Required.StartSubLevel();
        LoadedTray.Initialize();
        ResetOutlines();
        StartRoutine(PlayStartWave());
        StartRoutine(InitializeCars(LevelStartCarDelay));
        Camera.UpdateCamera();
    }

    /// <summary>Waits, closes play for the gate's second, then creates the sub-level's cars left of the track and hands them over.</summary>
    public IEnumerator InitializeCars(float delay)
    {
        yield return WaitSeconds.Of(delay);
        Tutorials.CheckTutorials();
        var rails = currentRail ?? throw new InvalidOperationException("The sub-level has no track.");
        var template = References.Required.car ?? throw new InvalidOperationException("References has no car template.");
        var start = rails.GetRailPosition() - Vector3.UnitX * CarSpawnDistance;
        var queue = new Queue<Car>();
        foreach (var entry in CurrentTemplate.cars)
        {
            var car = SceneObject.Instantiate(template, start, Quaternion.Identity, rails.SceneObject).GetComponent<Car>()
                ?? throw new InvalidOperationException($"The car template '{template}' has no Car component.");
            car.board = this;
            car.SetCarSettings(entry.color, entry.seats);
            queue.Enqueue(car);
        }
        rails.Fill(queue);
    }

    /// <summary>Pops the board's stickmen in, a row at a time from the bottom, each row left to right.</summary>
    public IEnumerator PlayStartWave()
    {
        SoundManager.Required.PlaySound("LevelStart", 1f);
        var settings = AnimationSettings.Required;
        var rows = LoadedStickmans
            .GroupBy(s => s.Node!.Row)
            .OrderByDescending(row => row.Key)
            .Select(row => row.OrderBy(s => s.Node!.Column).ToList<Slot>())
            .ToList();
        foreach (var row in rows)
        {
            StartRoutine(PlayStartOneRow(row));
            yield return WaitSeconds.Of(settings.yInterval);
        }
    }

    public IEnumerator PlayStartOneRow(List<Slot> orderedRow)
    {
        var settings = AnimationSettings.Required;
        foreach (var slot in orderedRow)
        {
            slot.SceneObject.ScaleTo(Vector3.One, settings.scaleUpTime).SetRecyclable();
            yield return WaitSeconds.Of(settings.xInterval);
        }
    }

    /// <summary>Shows on every board stickman whether it can leave now; stickmen gone to the tray or a car show none.</summary>
    public void ResetOutlines()
    {
        // The rules answer for every stickman at once, by one flood of the board.
        var play = Play;
        var free = play.FreeStickmen();
        for (int man = 0; man < stickmen.Length; man++)
            if (stickmen[man] is { } stickman && stickman.IsAlive())
                stickman.SetOutline(play.PlaceOf(man) == StickmanPlace.Cell && Routes.Bit(free, play.Where(man)));
    }

    /// <summary>The last car of the sub-level has left: on to the next one, or the level is won.</summary>
    public void FinishSubLevel()
    {
        var manager = GameManager.Required;
        if (CurrentSubLevelIndex + 1 == Level.subLevels.Length)
        {
            EndAnimationPlayed = true;
            manager.CompleteSubLevel();
            manager.CompleteLevel();
            FinishLevel();
        }
        else
        {
            manager.CompleteSubLevel();
            MoveToNextSubLevel();
        }
    }

    public void FinishLevel()
    {
        CanPlay = false;
        Finish.StartFinishAnimation(CurrentTemplate.cars);
    }

    /// <summary>Builds the next sub-level beside the finished one, which stays, and starts it once the camera is on its way.</summary>
    public void MoveToNextSubLevel()
    {
        // Only our own routines: the finished board's stickmen, cars and track finish what they were doing.
        StopAllRoutines();
        CanPlay = false;
        CurrentSubLevelIndex += 1;
        InstantiateSubLevel(CurrentSubLevelIndex);
        Camera.MoveToNext();
        UpdateInGamePanel();
        LoadedTray.Initialize();
        ResetOutlines();
        StartRoutine(PlayStartWave());
        StartRoutine(InitializeCars(NextSubLevelCarDelay));
        GameManager.Required.StartSubLevel();
        Camera.UpdateCamera();
    }

    /// <summary>The tray is full: the slot-full banner, then the continue offer or the loss. Harmless when the tray has room again.</summary>
    public void LoseGame()
    {
        if (LoadedTray.SlotAvailable()) return;
        var ui = UIManager.Required;
        ui.ShowPanelAdditive(PanelType.SlotFull);
        // Each full tray gets its whole delay: a tray relieved and filled again must not be judged by the earlier timer.
        loseTimer?.Cancel();
        // A timer of ours, so that it dies with us when the scene goes away.
        loseTimer = After(LoseDelay, () =>
        {
            // An undo or a car that called a waiting stickman may have freed a place meanwhile: then nothing is lost.
            if (LoadedTray.SlotAvailable()) return;
            if (!LoadedTray.AllSlotsAreUnlocked())
            {
                ui.ShowPanelAdditive(PanelType.Continue);
                return;
            }
            GameManager.Required.FailSubLevel();
            ui.ShowPanel(PanelType.Lose);
        });
    }

    /// <summary>Destroys the current board with everything beneath it, and the track if it outlived it.</summary>
    public void DestroySubLevel()
    {
        if (currentLevelTemplate.IsAlive())
        {
            currentLevelTemplate!.SceneObject.Destroy();
            currentLevelTemplate = null;
            currentLevelNodes = [];
            play = null;
        }
        if (currentRail.IsAlive())
        {
            currentRail!.SceneObject.Destroy();
            currentRail = null;
        }
    }

    /// <summary>Rebuilds and restarts the current sub-level; the camera stays.</summary>
    public void ResetBoard()
    {
        GameManager.Required.StartSubLevel();
        DestroySubLevel();
        CanPlay = false;
        InstantiateSubLevel(CurrentSubLevelIndex);
        LoadedTray.Initialize();
        ResetOutlines();
        StartRoutine(PlayStartWave());
        StartRoutine(InitializeCars(LevelStartCarDelay));
    }

    /// <summary>
    /// Whether the car behind the front car would take one of the waiting stickmen, so a full tray is not lost yet.
    /// </summary>
    public bool CheckNextCarSavesIt() => Play.NextCarSavesTray;

    GameLevel Level => LoadedLevel ?? throw new InvalidOperationException("No level is loaded.");

    CameraController Camera => cameraController ?? throw new InvalidOperationException("The board was handed no camera rig.");

    FinishLine Finish => finishLine ?? throw new InvalidOperationException("The board was handed no finish line.");

    TutorialController Tutorials => tutorials ?? throw new InvalidOperationException("The board was handed no play gate.");

    LevelTemplate CurrentTemplate => currentLevelTemplate ?? throw new InvalidOperationException("No sub-level has been built.");

    static void UpdateInGamePanel() => UIManager.Required.GetPanel(PanelType.InGame)!.UpdatePanel();
}
