namespace Game.Tutorials;

/// <summary>
/// The play gate: closes play when a sub-level's cars are created and opens it a second later, then shows the
/// first-use tutorials that are due. Each tutorial shows once per installation, at the start of its level.
/// </summary>
public sealed class TutorialController : MonoSingleton<TutorialController>, IPlayPart
{
    const float GateSeconds = 1f;
    const string TapKey = "TapTutorial";
    const string UndoKey = "UndoTutorial";
    const string MagnetKey = "MagnetTutorial";
    /// <summary>Set once the hint's tutorial has shown.</summary>
    public const string HintKey = "HintTutorial";
    // Canvas units above the stickman's feet, where the tap marker sits.
    const float TapOffset = 180f;
    // World units below the button's centre.
    const float ButtonOffset = -0.1f;

    /// <summary>Every overlay beneath this controller, inactive ones included, in hierarchy order.</summary>
    [NonSerialized] public List<Tutorial> tutorials = [];
    /// <summary>The board whose play the gate opens; handed in with the interface, which hands this gate to the board.</summary>
    [NonSerialized] public BoardController? board;

    protected override void Awake() => tutorials = GetComponentsInChildren<Tutorial>(includeInactive: true);

    public void Connect(BoardController board, LevelRun? run)
    {
        this.board = board;
        board.tutorials = this;
    }

    BoardController Board => board ?? throw new InvalidOperationException("The play gate was handed no board.");

    /// <summary>Closes play now and opens it in a second; the timer dies if this controller is disabled first.</summary>
    public void CheckTutorials()
    {
        Board.CanPlay = false;
        After(GateSeconds, () => Check(Runtime.Clock.FrameCount));
    }

    /// <summary>Opens play, then runs the tutorial triggers in the order tap, undo, magnet, hint; more than one may start.</summary>
    public void Check(long tick)
    {
        var board = Board;
        board.CanPlay = true;
        if (BoardController.CurrentSubLevelIndex != 0) return;
        var level = LevelManager.Required.GetCurrentLevelNumber();
        var currency = CurrencySettings.Required;

        // A board without stickmen has nothing to point at; the tutorial waits for a level that has one.
        if (level == 1 && board.LoadedStickmans.Count > 0 && Begin(TutorialType.Tap, TapKey) is { } tap)
        {
            tap.SetHighlightObject(board.LoadedStickmans[0].SceneObject, TapOffset);
            ShowTutorial(TutorialType.Tap);
        }
        if (level == currency.undoUnlockLevel && Begin(TutorialType.Undo, UndoKey) is { } undo)
        {
            // The automatic move gives the undo button something to take back.
            board.PrepareUndo();
            undo.SetHighlightObjectUI(InGame().UndoButton.SceneObject, ButtonOffset);
            ShowTutorial(TutorialType.Undo);
        }
        if (level == currency.magnetUnlockLevel && Begin(TutorialType.Magnet, MagnetKey) is { } magnet)
        {
            magnet.SetHighlightObjectUI(InGame().MagnetButton.SceneObject, ButtonOffset);
            ShowTutorial(TutorialType.Magnet);
        }
        if (level == currency.hintUnlockLevel && Begin(TutorialType.Hint, HintKey) is { } hint)
        {
            hint.SetHighlightObjectUI(InGame().HintButton.SceneObject, ButtonOffset);
            ShowTutorial(TutorialType.Hint);
        }
    }

    /// <summary>Points the undo overlay's hand at the undo button, whether or not its own tutorial has shown.</summary>
    public void PointAtUndo()
    {
        var undo = GetTutorial(TutorialType.Undo) ?? throw new InvalidOperationException($"No {TutorialType.Undo} tutorial beneath '{SceneObject.Name}'.");
        undo.SetHighlightObjectUI(InGame().UndoButton.SceneObject, ButtonOffset);
        ShowTutorial(TutorialType.Undo);
    }

    /// <summary>Shows the first overlay of <paramref name="type"/>, if there is one.</summary>
    public void ShowTutorial(TutorialType type) => GetTutorial(type)?.SceneObject.SetActive(true);

    /// <summary>Hides the first overlay of <paramref name="type"/>, if there is one.</summary>
    public void HideTutorial(TutorialType type) => GetTutorial(type)?.SceneObject.SetActive(false);

    /// <summary>The first overlay of <paramref name="type"/>, or null.</summary>
    public Tutorial? GetTutorial(TutorialType type)
    {
        foreach (var tutorial in tutorials)
            if (tutorial.Type == type) return tutorial;
        return null;
    }

    /// <summary>True while some overlay is shown.</summary>
    public bool IsTutorialActive()
    {
        foreach (var tutorial in tutorials)
            if (tutorial.SceneObject.ActiveInHierarchy) return true;
        return false;
    }

    // A due tutorial is marked as seen before it shows, so quitting during it does not bring it back.
    Tutorial? Begin(TutorialType type, string key)
    {
        if (Runtime.CheckedStore.GetFlag(key, false)) return null;
        var tutorial = GetTutorial(type) ?? throw new InvalidOperationException($"No {type} tutorial beneath '{SceneObject.Name}'.");
        Runtime.Store.SetInt(key, 1);
        return tutorial;
    }

    static InGamePanel InGame() =>
        UIManager.Required.GetPanel(PanelType.InGame) as InGamePanel ?? throw new InvalidOperationException("The interface has no in-game panel.");
}
