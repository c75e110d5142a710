/*
 * Charges a press before the board undoes, or refuses it uncharged.
 */
namespace Game.PowerUps;

/// <summary>Takes back the last move into the tray, for coins.</summary>
public sealed class UndoButton : PowerButtonBase
{
    protected override void SetUp()
    {
        var settings = CurrencySettings.Required;
        // Must precede the base call, whose highlight check reads price and unlock level.
        SetUpPrice(settings.undoUnlockLevel, settings.undoPrice, "UndoTutorial");
        base.SetUp();
    }

    public override void OnClick()
    {
        var board = Board;
        if (!board.CanPlay) return;
        if (!CanAfford() || board.UndoData == null)
        {
            Refuse("Nothing to undo");
            return;
        }
        Buy();
        ShowPrice(CurrencySettings.Required.undoPrice);
        // Judged again, since after a free first use the price is no longer 0.
        if (CanAfford()) Active();
        else Inactive();
        board.Undo();
    }
}
