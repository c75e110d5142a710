namespace Game.Levels;

/// <summary>
/// The bounds of every number a level file may hold, checked by the loader (and so by the level tool, which uses it).
/// Beyond them a level would hang the start, overflow a count or play differently from what was written.
/// </summary>
public static class LevelLimits
{
    public const int MaxLevels = 10_000;
    public const int MaxSubLevels = 20;
    /// <summary>Looks of the car template: 0 windscreen, 1 spoiler, 2 the plain body (a number past its looks shows none of them).</summary>
    public const int CarSkins = 3;
    public const int MinTrayPlaces = 1;
    /// <summary>Open and locked places together: the row the tray lays out.</summary>
    public const int MaxTrayPlaces = 10;
    public const int MaxCars = 60;
    public const int MinSeats = 1;
    public const int MaxSeats = 6;
    public const int MaxQueue = 50;
    /// <summary>One entry per colour.</summary>
    public const int MaxLevelColors = 7;
    /// <summary>The extra downward shift of a board, in world units either way.</summary>
    public const float MaxHeight = 20f;
}
