using Engine.Physics;

namespace Game.Trays;

/// <summary>The button of a locked tray place: a press offers to open the place for a rewarded advertisement.</summary>
public sealed class UnlockTrayButton : Component, IPointerPressHandler
{
    public void OnPointerPress()
    {
        var place = GetComponentInParent<TraySlot>();
        if (place?.board is not { CanPlay: true }) return;
        var ui = UIManager.Required;
        ui.ShowPanelAdditive(PanelType.OpenSlot);
        var panel = (OpenSlotPanel)ui.GetPanel(PanelType.OpenSlot)!;
        panel.targetTray = place;
        panel.SetLoading(false);
    }
}
