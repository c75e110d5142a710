namespace Game.Board;

/// <summary>The board side of the power-ups: the magnet and the extra tray place.</summary>
public sealed partial class BoardController
{
    /// <summary>True when the front car has stopped at its place, has a free seat, and a visible stickman of its colour has no seat.</summary>
    public bool CanMagnet
    {
        get
        {
            if (CurrentRail?.GetCurrentCar() is not { } car) return false;
            return Play.CanMagnet && car.IsInPosition;
        }
    }

    /// <summary>
    /// Sends the first stickmen of the front car's colour, in board order and walled in or not, into its free seats.
    /// Mystery stickmen are never taken.
    /// </summary>
    public void Magnet()
    {
        UndoData = null;
        if (CurrentRail?.GetCurrentCar() == null) throw new InvalidOperationException("The magnet needs a car at the front.");
        SoundManager.Required.PlaySound("PowerUp", 1);
        // The rules pick the stickmen and give them their seats; each flies as it is told.
        Play.Magnet();
        ResetOutlines();
    }

    /// <summary>Opens the first locked tray place and lets play go on after a full tray.</summary>
    public void AddSlot()
    {
        GameManager.Required.IsGameEnded = false;
        SoundManager.Required.PlaySound("PowerUp", 1);
        LoadedTray.AddSlot();
    }
}
