namespace Game.UI;

/// <summary>The offer to open a locked tray place by watching a rewarded advertisement.</summary>
public sealed class OpenSlotPanel : RewardedOfferPanel
{
    public const string Placement = "UnlockTrayInGame";

    /// <summary>The place to open; set by whoever shows the panel.</summary>
    [NonSerialized] public TraySlot? targetTray;

    public OpenSlotPanel() : base(PanelType.OpenSlot) { }

    public void SetTarget(TraySlot t)
    {
        targetTray = t;
        SetLoading(false);
    }

    public void OnClickRewarded() => AskForAd(Placement);

    public void OnClickClose() => Panels.HidePanel(PanelType.OpenSlot);

    protected override void Granted()
    {
        SoundManager.Required.PlaySound("PowerUp", 1);
        // The tray tells its sub-level's rules; a place of no tray has none to tell.
        if (targetTray?.GetComponentInParent<Tray>() is { } tray) tray.Open(targetTray);
        else if (targetTray != null) targetTray.IsUnlocked = true;
        Panels.HidePanel(PanelType.OpenSlot);
    }
}
