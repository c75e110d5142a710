using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Haptics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;
/// <summary>
/// The real game started on a content folder (the shipped one by default), played by taps on the screen, with sound,
/// vibration, the store and every announcement on the event bus recorded.
/// </summary>
sealed class PlayedGame
{
    public readonly RecordingAudioDevice Audio = new();
    public readonly RecordingHapticDevice Haptics = new();
    public readonly MemoryKeyValueStore Store;
    public readonly Runtime Runtime;
    public readonly HeadlessHost Host;
    /// <summary>Every event raised on the bus since the start, with the game time it was raised at.</summary>
    public readonly List<(GameEventType Type, float Time)> Raised = [];

    /// <param name="options">What the command line would ask besides the level; <paramref name="safeArea"/> is the screen's.</param>
    /// <param name="store">The progress to play on (a relaunch hands the last game's); a fresh one by default.</param>
    public PlayedGame(int level = 1, string? content = null, GameOptions? options = null, Rect? safeArea = null, MemoryKeyValueStore? store = null)
    {
        Store = store ?? new();
        Runtime = ColorCommuteGame.Start(
            new RuntimeOptions { ContentFolder = content ?? Shipped.Content, Store = Store, Audio = Audio, Haptics = Haptics, SafeArea = safeArea },
            (options ?? new GameOptions()) with { StartLevel = level });
        // The channels are assets: handlers added to them outlive the scene reloads between levels.
        foreach (var entry in EventTable.Instance!.events)
            if (entry.eventType != GameEventType.CurrencyChanged)
                entry.gameEvent.AddHandler(() => Raised.Add((entry.eventType, Time)));
        Host = new HeadlessHost(Runtime);
        RunUntilStill();
    }

    /// <summary>
    /// Ends <paramref name="game"/> as the next scene would: what it still runs (the train on its way) stops, and its
    /// reusable routines and tweens go back to the thread's spares, as they do between the levels of a session, for the
    /// next game to take.
    /// </summary>
    public static void Close(Runtime game)
    {
        foreach (var scene in game.Scenes.LoadedScenes.ToList()) game.Scenes.UnloadScene(scene.Name);
        game.Step(FixedStep.StepSeconds);
    }

    public BoardController Board => BoardController.Instance!;
    public int Coins => Currency.Instance!.CurrentCurrency;
    public float Time => Runtime.Clock.Time;
    public int TapSounds => Audio.PlayedClips.Count(c => c == "Tap");

    /// <summary>The events raised after the first <paramref name="mark"/> ones, in the order a listener since the start heard them.</summary>
    public List<GameEventType> RaisedSince(int mark) => [.. Raised.Skip(mark).Select(e => e.Type)];

    /// <summary>Play is open and nothing moves: no stickman walking or growing, every car on its place, no car about to leave.</summary>
    public bool Still => IsStill(BoardController.Instance);

    /// <summary>Play is open on <paramref name="board"/> and nothing on it moves.</summary>
    public static bool IsStill(BoardController? board) =>
        board is { CanPlay: true }
        && board.LoadedStickmans.All(s => !s.Walking && (s.IsTray || s.BoxCollider is { Enabled: true }))
        && (board.CurrentRail?.allRails.All(r => r.Car == null || r.Car.IsInPosition) ?? true)
        && FrontCarWaits(board.CurrentRail?.GetCurrentCar());

    // A front car waits for taps when nobody is on the way to it and it is not about to leave.
    static bool FrontCarWaits(Car? front) =>
        front == null || !front.IsReadyToGo() && front.seats.All(s => s.IsSeated || !s.IsFull);

    /// <summary>The stickman standing on the cell at (row, column) as the level file draws it.</summary>
    public StickmanSlot At(int row, int column) =>
        Board.NodeAtCell(row, column)?.attachedSlot as StickmanSlot ?? throw new InvalidOperationException($"No stickman on cell {row},{column}.");

    public bool Shown(PanelType type) => UIManager.Instance!.GetPanel(type)!.SceneObject.ActiveInHierarchy;

    /// <summary>Taps the screen on the middle of <paramref name="stickman"/>'s body, as a player aims, then runs until the board is still.</summary>
    public void Tap(StickmanSlot stickman)
    {
        TapOnce(stickman);
        RunUntilStill();
    }

    /// <summary>Taps <paramref name="stickman"/> and runs only the frame that takes the tap; returns the screen point tapped.</summary>
    public Vector2 TapOnce(StickmanSlot stickman)
    {
        // The camera looks from below the board: a tap at the feet would hit the figure in front.
        var screen = Camera.Main!.WorldToScreenPoint(((BoxCollider)stickman.collider).WorldBounds.Center);
        var point = new Vector2(screen.X, screen.Y);
        Runtime.Input.QueueTap(point);
        Host.RunFrames(1);
        return point;
    }

    /// <summary>Clicks the middle of <paramref name="button"/> on the screen and runs the frame that takes the click; returns the point clicked.</summary>
    public Vector2 Press(UIButton button)
    {
        Assert.True(button.SceneObject.ActiveInHierarchy, $"the button '{button.SceneObject.Name}' is not shown");
        var point = button.UIRect.GetScreenRect().Center;
        Runtime.Input.QueueTap(point);
        Host.RunFrames(1);
        return point;
    }

    /// <summary>Clicks the button called <paramref name="name"/> on the panel of <paramref name="type"/>.</summary>
    public void Press(PanelType type, string name) =>
        Press(UIManager.Instance!.GetPanel(type)!.GetComponentsInChildren<UIButton>(includeInactive: true).Single(b => b.SceneObject.Name == name));

    public void RunUntilStill() => RunUntil(() => Still, "the board never came to rest");

    /// <summary>Runs frames until <paramref name="done"/> holds, for at most half a minute of game time.</summary>
    public void RunUntil(Func<bool> done, string never) => Assert.True(Host.RunUntil(done, maxFrames: 60 * 30) >= 0, never);
}
