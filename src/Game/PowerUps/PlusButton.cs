namespace Game.PowerUps;

/// <summary>
/// The extra-place button: from <c>addSlotUnlockLevel</c> on, <c>addSlotPrice</c> coins open the tray's next locked
/// place. It shows locked (with its level), active (a place to open and the coins for it) or greyed (no locked place
/// left, or too few coins), and a press it cannot serve shakes it and changes nothing.
/// </summary>
public sealed class PlusButton : PowerButtonBase
{
    bool? usable;

    protected override void SetUp()
    {
        var settings = CurrencySettings.Required;
        unlockLevel = settings.addSlotUnlockLevel;
        ShowPrice(settings.addSlotPrice);
        base.SetUp();
    }

    // A locked place of the current tray; none before a sub-level is built.
    bool PlaceToOpen =>
        board is { CurrentLevelTemplate: { } template } && template.GetComponentInChildren<Tray>() is { } tray
        && !tray.AllSlotsAreUnlocked();

    bool Usable => CanAfford() && PlaceToOpen;

    public override void CheckHighlight()
    {
        usable = Usable;
        if (!IsUnlocked()) Locked();
        else if (usable == true) Active();
        else Inactive();
    }

    // The tray's places open by other ways too (the continue offer, a tap on a locked place).
    protected override void LateUpdate()
    {
        if (IsUnlocked() && Usable != usable) CheckHighlight();
    }

    public override void OnClick()
    {
        if (board == null || !board.CanPlay) return;
        if (!IsUnlocked() || !Usable)
        {
            Refuse("No place to open");
            return;
        }
        Buy();
        board.AddSlot();
        CheckHighlight();
    }
}
