namespace Game.UI;

/// <summary>
/// Escape goes back: it closes the question before leaving a level, the level map or the settings popup, and else opens
/// the settings over play or the main menu.
/// </summary>
public sealed class SettingsShortcut : Component
{
    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Escape) || UIManager.Instance is not { } panels) return;
        foreach (var type in Closable)
            if (Shown(panels, type))
            {
                panels.HidePanel(type);
                return;
            }
        if (Shown(panels, PanelType.InGame) || Shown(panels, PanelType.Main)) panels.ShowPanelAdditive(PanelType.Settings);
    }

    static readonly PanelType[] Closable = [PanelType.Confirm, PanelType.LevelMap, PanelType.Settings];

    static bool Shown(UIManager panels, PanelType type) => panels.GetPanel(type)?.SceneObject.ActiveSelf == true;
}
