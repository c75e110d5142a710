using Engine.Tweening;

namespace Game.UI.Menu;

/// <summary>
/// The main menu: a full-screen panel with three tabs (collection, main page, daily calendar) and an underline that
/// slides under the chosen one. The main page's play button starts the current level.
/// </summary>
public sealed class MainMenuPanel : PanelBase
{
    const int CollectionTab = 0, MainTab = 1, DailyTab = 2;
    const float SlideSeconds = 0.1f;

    // A request from play to open on the menu (the settings' home button) or straight into play (a restart) after the
    // next reload, whatever the stored flag.
    static readonly RuntimeLocal<bool?> requested = new();

    public SceneObject selection = null!;
    public SceneObject[] selectionTargets = [];
    public SceneObject mainPanel = null!;

    Tween? slide;

    public MainMenuPanel() : base(PanelType.Main) { }

    /// <summary>Makes the next start of the game scene open on the main menu.</summary>
    public static void RequestOnNextStart() => requested.Value = true;

    /// <summary>Makes the next start of the game scene go straight into play.</summary>
    public static void RequestPlayOnNextStart() => requested.Value = false;

    /// <summary>Once after a request: true for the menu, false for play; null when nothing was asked.</summary>
    public static bool? TakeRequest()
    {
        var was = requested.Value;
        requested.Value = null;
        return was;
    }

    // The menu always opens on its main page.
    protected override void OnEnable()
    {
        mainPanel.SetActive(true);
        var target = selectionTargets[MainTab].LocalPosition;
        selection.LocalPosition = selection.LocalPosition with { X = target.X };
    }

    public void ShowMain()
    {
        mainPanel.SetActive(true);
        Panels.HidePanel(PanelType.Collection);
        Panels.HidePanel(PanelType.Daily);
        Slide(MainTab);
    }

    public void ShowDaily()
    {
        mainPanel.SetActive(false);
        Panels.HidePanel(PanelType.Collection);
        Panels.ShowPanelAdditive(PanelType.Daily);
        Slide(DailyTab);
    }

    public void ShowCollection()
    {
        mainPanel.SetActive(false);
        Panels.HidePanel(PanelType.Daily);
        Panels.ShowPanelAdditive(PanelType.Collection);
        Slide(CollectionTab);
    }

    /// <summary>The main page's play button: the current level.</summary>
    public void OnClickPlay()
    {
        SoundManager.Instance?.PlaySound("UIClick", 1);
        Panels.ShowPanel(PanelType.InGame);
        GameManager.Required.StartLevel();
    }

    /// <summary>The levels button: the level map over the menu.</summary>
    public void ShowLevelMap() => Panels.ShowPanelAdditive(PanelType.LevelMap);

    /// <summary>The quit button: ends the game.</summary>
    public void QuitClicked() => Runtime.RequestQuit();

    void Slide(int tab)
    {
        slide?.Kill();
        var x = selectionTargets[tab].LocalPosition.X;
        slide = Tween.To(() => selection.LocalPosition.X, v => selection.LocalPosition = selection.LocalPosition with { X = v }, x, SlideSeconds)
            .SetTarget(selection);
    }
}
