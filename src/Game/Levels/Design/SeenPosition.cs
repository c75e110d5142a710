namespace Game.Levels.Design;

/// <summary>
/// A position as a look-ahead sees it, with the number of taps still to look at, as one key: many orders of the same
/// taps meet in one position, which the look-ahead then weighs once. Who stands on a cell follows from the cells held
/// and the generators' next entries; tray stickmen of one colour are interchangeable.
/// </summary>
readonly record struct SeenPosition(UInt128 Board, ulong Cars, UInt128 Generators)
{
    /// <summary>The key of <paramref name="play"/> (its supposed colours, below 8), looked at <paramref name="depth"/> (below 16) taps further.</summary>
    public static SeenPosition Of(SubLevelPlay play, int depth)
    {
        ulong cars = (uint)play.FrontCar | (ulong)(uint)depth << 8;
        if (play.FrontCar < play.Puzzle.Cars.Count) cars |= (ulong)(uint)play.SeatsGiven(play.FrontCar) << 12;
        for (int p = 0; p < play.TrayPlaces; p++)
            if (play.InTray(p) is var man and >= 0) cars += 1UL << (16 + 4 * (int)play.ColorOf(man));
        UInt128 generators = 0;
        for (int g = 0; g < play.Puzzle.Generators.Count; g++) generators |= (UInt128)(uint)play.NextEntry(g) << (8 * g);
        return new SeenPosition(play.Occupied, cars, generators);
    }
}
