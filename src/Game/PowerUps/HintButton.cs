using Engine.UI;
namespace Game.PowerUps;

/// <summary>
/// Rings the next stickman of a winning line, for coins. The search runs off the main thread on a copy of the
/// board's position; the next tap, a sub-level change or another press cancels it. The coins are charged only when
/// a stickman is ringed: when no win is left, a banner says so and the hand points at Undo, for nothing.
/// </summary>
public sealed class HintButton : PowerButtonBase
{
    /// <summary>Positions one hint may search: a shipped board's answer takes far less.</summary>
    public const long Budget = Solver.DefaultBudget;

    public HintRing ring = null!;

    CancellationTokenSource? cancel;
    Task<(bool? Won, List<Tap> Line)>? search;
    SubLevelPlay? searched;
    // The attempt whose taps end the hint: a key press sends a stickman off without touching the screen.
    LevelRun? listened;

    // One handler for the button's life: unsubscribing a fresh delegate when the finish hides the button would allocate.
    Action<PointerPress> FingerDownHandler => fingerDown ??= OnFingerDown;
    Action<PointerPress>? fingerDown;

    /// <summary>The running search, or null: its answer is taken on the first frame after it ends.</summary>
    public Task? Search => search;

    protected override void SetUp()
    {
        var settings = CurrencySettings.Required;
        SetUpPrice(settings.hintUnlockLevel, settings.hintPrice, TutorialController.HintKey);
        base.SetUp();
    }

    protected override void OnEnable() => Runtime.Input.FingerDown += FingerDownHandler;

    protected override void OnDisable()
    {
        Runtime.Input.FingerDown -= FingerDownHandler;
        Forget();
    }

    public override void OnClick()
    {
        var board = Board;
        if (!board.CanPlay) return;
        Forget();
        if (!CanAfford() || board.Play.Status != PlayStatus.Playing)
        {
            Refuse("Not while the level is over");
            return;
        }
        // The board's own play keeps changing on this thread; the search gets a still copy.
        var live = board.Play;
        var copy = new SubLevelPlay(live.Puzzle, live.TrayPlaces - live.Puzzle.TraySlotCount);
        copy.CopyFrom(live);
        var source = cancel = new CancellationTokenSource();
        searched = live;
        listened = run;
        if (listened != null) listened.TapCoinsChanged += Forget;
        search = Task.Run(() =>
        {
            var line = new List<Tap>();
            return (Solver.FindWin(copy, line, Budget, source.Token), line);
        }, source.Token);
    }

    protected override void LateUpdate()
    {
        if (search == null) return;
        // A new sub-level (or a restart) builds a new play: the answer is for a board that is gone.
        if (board?.Play != searched)
        {
            Forget();
            return;
        }
        if (!search.IsCompleted) return;
        var done = search;
        ClearSearch();
        if (done.IsCompletedSuccessfully) Answer(done.Result.Won, done.Result.Line);
    }

    void Answer(bool? won, List<Tap> line)
    {
        var board = Board;
        if (won == false)
        {
            UIManager.Required.ShowPanelAdditive(PanelType.NoWin);
            board.tutorials?.PointAtUndo();
            return;
        }
        if (won != true || line.Count == 0 || board.NodeAtCell(line[0].Row, line[0].Column)?.attachedSlot is not StickmanSlot next)
        {
            Refuse("No hint found in time");
            return;
        }
        Buy();
        ShowPrice(CurrencySettings.Required.hintPrice);
        CheckHighlight();
        ring.Show(next);
    }

    // A touch anywhere but on this button is the next tap: it ends the search and the ring.
    void OnFingerDown(PointerPress press)
    {
        if (Runtime.UI.ButtonAt(press.Position) != GetComponent<UIButton>()) Forget();
    }

    /// <summary>Cancels a running search and takes the ring away.</summary>
    public void Forget()
    {
        cancel?.Cancel();
        ClearSearch();
        if (listened != null) listened.TapCoinsChanged -= Forget;
        listened = null;
        ring.Show(null);
    }

    // The source is not disposed: a cancelled search may still be reading its token.
    void ClearSearch() => (cancel, search, searched) = (null, null, null);
}
