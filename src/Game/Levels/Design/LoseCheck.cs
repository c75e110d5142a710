namespace LevelDesign;

/// <summary>The tray's lose check, run only when a stickman has just been given a tray place.</summary>
public static class LoseCheck
{
    /// <param name="freePlaces">Free unlocked places left after the place was given.</param>
    /// <param name="frontCarHasFreeSeat">The front car has a seat nobody has been given.</param>
    /// <param name="nextCarColor">The colour of the car behind the front car; null when there is none.</param>
    /// <param name="trayHolds">Whether the tray holds a stickman of a colour (the one just placed included).</param>
    public static bool IsLost(int freePlaces, bool frontCarHasFreeSeat, StickmanColor? nextCarColor, Func<StickmanColor, bool> trayHolds)
    {
        if (freePlaces > 0) return false;
        if (frontCarHasFreeSeat) return true;
        // A full front car with nobody behind it leaves and ends the sub-level: not lost.
        return nextCarColor is { } next && !trayHolds(next);
    }
}
