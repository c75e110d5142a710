namespace Game.UI;

/// <summary>The banner shown when the tray is full; it replaces the warning banner.</summary>
public sealed class SlotFullPanel() : BannerPanel(PanelType.SlotFull)
{
    protected override void OnShown() => Panels.HidePanel(PanelType.Warning);
}
