namespace Game.UI.Menu;

/// <summary>A popup for a reminder; nothing in the game opens it yet. Its close button hides it.</summary>
public sealed class NotificationPopup : PanelBase
{
    public NotificationPopup() : base(PanelType.Notification) { }

    public void CloseClicked() => Panels.HidePanel(PanelType.Notification);
}
