
/// <summary>Escape opens the settings popup over play and closes it again, as its own buttons do.</summary>
public sealed class SettingsShortcut : Component
{
    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Escape) || UIManager.Instance is not { } panels) return;
        var settings = panels.GetPanel(PanelType.Settings);
        if (settings?.SceneObject.ActiveSelf == true) panels.HidePanel(PanelType.Settings);
        else if (panels.GetPanel(PanelType.InGame)?.SceneObject.ActiveSelf == true) panels.ShowPanelAdditive(PanelType.Settings);
    }
}
