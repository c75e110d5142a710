using Engine.UI;

namespace Game.UI;

/// <summary>The play screen: level title, sub-level indicators, power-up buttons and the settings button.</summary>
public sealed class InGamePanel : PanelBase, IPlayPart
{
    public Label levelText = null!;
    /// <summary>Canvas units the title stands above its pill's middle while the sub-level markers show beneath it.</summary>
    public float levelTextLift = 14f;
    /// <summary>The "Hard" badge beside the title, shown for a level marked hard in its file.</summary>
    public SceneObject hardBadge = null!;
    /// <summary>One marker per sub-level; each sits in its own frame, and the frames in one bar.</summary>
    public SceneObject[] subLevelIndicators = [];
    public UndoButton undoButton = null!;
    public MagnetButton magnetButton = null!;
    public PlusButton slotButton = null!;
    public HintButton hintButton = null!;

    /// <summary>The board whose level the panel shows; handed in with the interface.</summary>
    [NonSerialized] public BoardController? board;

    public InGamePanel() : base(PanelType.InGame) { }

    public void Connect(BoardController board, LevelRun? run) => this.board = board;

    public UndoButton UndoButton => undoButton;
    public MagnetButton MagnetButton => magnetButton;
    public PlusButton SlotButton => slotButton;
    public HintButton HintButton => hintButton;

    /// <summary>Title, hard badge, indicators (finished and current sub-levels lit) and the power-up looks, from the current level.</summary>
    public override void UpdatePanel()
    {
        levelText.Text = LevelManager.Required.GetCurrentLevelString();
        hardBadge.SetActive(board?.LoadedLevel?.hard ?? false);
        var subLevels = board?.LoadedLevel?.subLevels.Length ?? 0;
        // A level with more sub-levels than markers lights only the markers there are.
        var shown = Math.Min(subLevels, subLevelIndicators.Length);

        foreach (var marker in subLevelIndicators) Frame(marker).SetActive(false);
        for (int i = 0; i < shown; i++) Frame(subLevelIndicators[i]).SetActive(true);
        if (subLevels == 1 && subLevelIndicators.Length > 0) Bar(subLevelIndicators[0]).SetActive(false);
        levelText.UIRect.AnchoredPosition = new Vector2(0, subLevels > 1 ? levelTextLift : 0f);

        foreach (var marker in subLevelIndicators) marker.SetActive(false);
        var current = Math.Min(BoardController.CurrentSubLevelIndex, subLevelIndicators.Length - 1);
        for (int i = 0; i <= current; i++) subLevelIndicators[i].SetActive(true);

        undoButton.CheckHighlight();
        slotButton.CheckHighlight();
        magnetButton.CheckHighlight();
        hintButton.CheckHighlight();
    }

    /// <summary>The settings button.</summary>
    public void ShowSettingsPopup() => Panels.ShowPanelAdditive(PanelType.Settings);

    /// <summary>The restart button.</summary>
    public void RestartClicked() => ConfirmPopup.RestartLevel();

    static SceneObject Frame(SceneObject marker) => marker.Parent!;

    static SceneObject Bar(SceneObject marker) => marker.Parent!.Parent!;
}
