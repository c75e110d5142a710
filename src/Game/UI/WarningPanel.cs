namespace Game.UI;

/// <summary>The banner shown when one free tray place is left.</summary>
public sealed class WarningPanel() : BannerPanel(PanelType.Warning);
