namespace Game.Rules;

/// <summary>What happened in a sub-level; <see cref="PlayEvent"/> says to whom and where.</summary>
public enum PlayEventKind
{
    /// <summary>A stickman was given a seat: At is the car, Seat the seat; from the board, the tray (called) or by the magnet.</summary>
    MovedToCar,
    /// <summary>A stickman was given a tray place: At is the place.</summary>
    MovedToTray,
    /// <summary>A stickman landed in its seat: At is the car, Seat the seat.</summary>
    Seated,
    /// <summary>Every seat of a car is given: At is the car.</summary>
    CarFull,
    /// <summary>A car drove off: At is the car.</summary>
    CarLeft,
    /// <summary>A car stopped at the front and called its waiting stickmen: At is the car.</summary>
    CarArrived,
    /// <summary>A mystery stickman showed its colour: At is its cell.</summary>
    Revealed,
    /// <summary>A generator released a stickman onto a cell: At is the cell, Seat the generator.</summary>
    Released,
    /// <summary>Undo put a released stickman back into its generator: At is the cell, Seat the generator.</summary>
    Withdrawn,
    /// <summary>Undo brought a stickman back from its tray place onto its cell: At is the cell.</summary>
    Returned,
    /// <summary>The last free tray place was given.</summary>
    TrayFull,
    /// <summary>A locked tray place opened: At is the place.</summary>
    PlaceOpened,
    Won,
    Lost,
}
