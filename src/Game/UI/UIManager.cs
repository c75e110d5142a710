using System.Globalization;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Switches the game's screens: every panel beneath this canvas, looked up by type. A panel is shown or hidden at
/// once for the game; for the eye it fades and grows in, and fades and shrinks out (banners fade by themselves).
/// </summary>
public sealed class UIManager : MonoSingleton<UIManager>
{
    public const string StartFromMainMenuKey = "StartFromMainMenu";
    // The end card comes in more softly, over the train leaving.
    const float EaseIn = 0.25f, WinEaseIn = 0.35f, EaseOut = 0.2f, EnterScale = 0.9f;
    // Not quite transparent: a panel just shown is there to be pressed, which a branch at 0 is not.
    const float EnterAlpha = 0.05f;

    [NonSerialized] public List<PanelBase> allPanels = [];
    [NonSerialized] public Canvas canvas = null!;

    /// <summary>Opens the game on the main menu; only a stored 1 counts as true.</summary>
    public bool StartFromMainMenu
    {
        get => Runtime.CheckedStore.GetFlag(StartFromMainMenuKey, false);
        set => Runtime.Store.SetInt(StartFromMainMenuKey, value ? 1 : 0);
    }

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>() ?? throw new InvalidOperationException($"'{SceneObject.Name}' holds the UIManager but no Canvas.");
        allPanels = GetComponentsInChildren<PanelBase>(includeInactive: true);
        // Each panel's fade now, rather than when it is first shown during play.
        foreach (var panel in allPanels)
            if (panel.SceneObject.GetComponent<CanvasGroup>() == null) panel.SceneObject.AddComponent<CanvasGroup>();
    }

    // A layout without a main menu plays at once, whatever the stored flag says.
    protected override void Start()
    {
        // A menu or a restart asked for from play is honoured once; a daily challenge or a replay restarted is played again.
        var menu = MainMenuPanel.TakeRequest() ?? StartFromMainMenu;
        if (menu && DailyChallenge.Playing == null && LevelReplay.Playing == null && GetPanel(PanelType.Main) != null)
        {
            ShowPanel(PanelType.Main);
            return;
        }
        ShowPanel(PanelType.InGame);
        GameManager.Required.StartLevel();
    }

    /// <summary>Hides every panel, then shows the first of <paramref name="type"/>.</summary>
    public void ShowPanel(PanelType type)
    {
        var panel = Require(type);
        foreach (var other in allPanels)
            if (other != panel) Hide(other);
        // One already up is hidden and shown again for the game, as if it had left, but stays where it is for the eye.
        var obj = panel.SceneObject;
        if (!obj.ActiveSelf) Show(panel);
        else
        {
            obj.SetActive(false);
            obj.SetActive(true);
        }
    }

    /// <summary>Shows the first panel of <paramref name="type"/> over whatever is visible.</summary>
    public void ShowPanelAdditive(PanelType type)
    {
        if (GetPanel(type) is { } panel) Show(panel);
        else Runtime.Log.Error("Panel not found");
    }

    public void HidePanel(PanelType type) => Hide(Require(type));

    public void HideAllPanels()
    {
        foreach (var panel in allPanels) Hide(panel);
    }

    void Show(PanelBase panel)
    {
        var obj = panel.SceneObject;
        if (obj.ActiveSelf) return;
        Runtime.UI.StopFadeOut(obj);
        obj.SetActive(true);
        if (panel is BannerPanel) return;
        var seconds = Motion.Glide(panel.Type == PanelType.Win ? WinEaseIn : EaseIn);
        var group = obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();
        obj.KillTweens();
        group.Alpha = EnterAlpha;
        group.FadeTo(1f, seconds).SetEase(Ease.OutQuad).SetRecyclable();
        // The HUD only fades: it is the frame of the whole screen.
        if (panel.Type == PanelType.InGame) return;
        obj.LocalScale = new Vector3(EnterScale, EnterScale, 1f);
        obj.ScaleTo(Vector3.One, seconds).SetEase(Ease.OutBack).SetRecyclable();
    }

    void Hide(PanelBase panel)
    {
        var obj = panel.SceneObject;
        if (!obj.ActiveSelf) return;
        // A banner's own fades carry on and end it; the eye sees the rest leave.
        if (panel is not BannerPanel) Runtime.UI.FadeOut(obj, Motion.Glide(EaseOut));
        obj.SetActive(false);
    }

    /// <summary>The first panel of <paramref name="type"/>, or null.</summary>
    public PanelBase? GetPanel(PanelType type)
    {
        foreach (var panel in allPanels)
            if (panel.Type == type) return panel;
        return null;
    }

    /// <summary>Refreshes the in-game panel, shown or not.</summary>
    public void UpdateMoveCount() => Require(PanelType.InGame).UpdatePanel();

    /// <summary>The UI world position over a world point, seen through the main camera.</summary>
    public Vector3 WorldToUISpace(Vector3 worldPos) => Runtime.UI.WorldToUISpace(canvas, worldPos, Camera.Main);

    /// <summary>True while a panel other than the in-game one is visible.</summary>
    public bool IsAnyPopupOpen()
    {
        foreach (var panel in allPanels)
            if (panel.Type != PanelType.InGame && panel.SceneObject.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary>1st, 2nd, 3rd, 4th, ..., 11th to 13th, 21st, ...; negative numbers always take "th".</summary>
    public static string ToOrdinal(int rank)
    {
        var suffix = (rank % 100) is >= 11 and <= 13 ? "th" : (rank % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        return rank.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    // Showing or hiding a type no panel has is a wiring mistake, not a game outcome.
    PanelBase Require(PanelType type) =>
        GetPanel(type) ?? throw new InvalidOperationException($"No {type} panel beneath '{SceneObject.Name}'.");
}
