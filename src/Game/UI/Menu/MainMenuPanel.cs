using Engine.Tweening;

/// <summary>
/// The main menu: a full-screen panel with three tabs (collection, main page, daily calendar) and an underline that
/// slides under the chosen one. The main page's play button starts the current level.
/// </summary>
public sealed class MainMenuPanel : PanelBase
{
    const int CollectionTab = 0, MainTab = 1, DailyTab = 2;
    const float SlideSeconds = 0.1f;

    // A request from play (the settings' menu button) to open on the menu after the next reload, whatever the stored flag.
    static readonly RuntimeLocal<bool> requested = new();

    public SceneObject selection = null!;
    public SceneObject[] selectionTargets = [];
    public SceneObject mainPanel = null!;

    Tween? slide;

    public MainMenuPanel() : base(PanelType.Main) { }

    /// <summary>Makes the next start of the game scene open on the main menu.</summary>
    public static void RequestOnNextStart() => requested.Value = true;

    /// <summary>True once after <see cref="RequestOnNextStart"/>.</summary>
    public static bool TakeRequest()
    {
        var was = requested.Value;
        requested.Value = false;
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

    void Slide(int tab)
    {
        slide?.Kill();
        var x = selectionTargets[tab].LocalPosition.X;
        slide = Tween.To(() => selection.LocalPosition.X, v => selection.LocalPosition = selection.LocalPosition with { X = v }, x, SlideSeconds)
            .SetTarget(selection);
    }
}
