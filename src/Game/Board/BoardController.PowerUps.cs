/// <summary>The board side of the power-ups: the magnet and the extra tray place.</summary>
public sealed partial class BoardController
{
    /// <summary>True when the front car has stopped at its place, has a free seat, and a visible stickman of its colour has no seat.</summary>
    public bool CanMagnet
    {
        get
        {
            if (CurrentRail?.GetCurrentCar() is not { } car || car.AvailableSeats() == 0) return false;
            return MagnetCandidates(car.Color).Count > 0 && car.IsInPosition;
        }
    }

    /// <summary>
    /// Sends the first stickmen of the front car's colour, in board order and walled in or not, into its free seats.
    /// Mystery stickmen are never taken.
    /// </summary>
    public void Magnet()
    {
        UndoData = null;
        var car = CurrentRail?.GetCurrentCar() ?? throw new InvalidOperationException("The magnet needs a car at the front.");
        var seats = car.AvailableSeats();
        // Taken before anyone flies, so stickmen that generators release meanwhile are not pulled this time.
        var taken = MagnetCandidates(car.Color).Take(seats).ToList();
        SoundManager.Required.PlaySound("PowerUp", 1);
        foreach (var stickman in taken)
        {
            car.SetStickman(stickman);
            stickman.MagnetToCar();
        }
        ResetOutlines();
    }

    /// <summary>Opens the first locked tray place and lets play go on after a full tray.</summary>
    public void AddSlot()
    {
        GameManager.Required.IsGameEnded = false;
        SoundManager.Required.PlaySound("PowerUp", 1);
        LoadedTray.AddSlot();
    }

    List<StickmanSlot> MagnetCandidates(StickmanColor color) =>
        LoadedStickmans.Where(s => s.Color == color && !s.isMystery && !s.IsSeating).ToList();
}
