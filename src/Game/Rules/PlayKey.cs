namespace Game.Rules;

/// <summary>
/// A settled position of a sub-level packed into its own canonical hash key, for searches that meet one position by
/// many lines: which cells hold a stickman, and in <see cref="Rest"/> the front car (8 bits), its seats given (4), the
/// tray's stickmen per colour (7 × 4) and each generator's next queue entry (8 each, up to <see cref="MaxGenerators"/>).
/// Tray stickmen of one colour are interchangeable: cars call them by colour and only the number of free places matters.
/// </summary>
public readonly record struct PlayKey(UInt128 Board, UInt128 Rest)
{
    public const int MaxCells = 128;
    public const int MaxCars = 255;
    public const int MaxTray = 15;
    public const int MaxGenerators = 11;
    public const int MaxQueue = 255;
    const int SeatShift = 8, TrayShift = 12, GeneratorShift = 40;

    /// <summary>The key of <paramref name="play"/>'s position.</summary>
    public static PlayKey Of(SubLevelPlay play)
    {
        UInt128 rest = (uint)play.FrontCar;
        if (play.FrontCar < play.Puzzle.Cars.Count) rest |= (UInt128)(uint)play.SeatsGiven(play.FrontCar) << SeatShift;
        for (int p = 0; p < play.TrayPlaces; p++)
            if (play.InTray(p) is var man and >= 0) rest += UInt128.One << (TrayShift + 4 * (int)play.ColorOf(man));
        for (int g = 0; g < play.Puzzle.Generators.Count; g++) rest |= (UInt128)(uint)play.NextEntry(g) << (GeneratorShift + 8 * g);
        return new PlayKey(play.Occupied, rest);
    }

    /// <summary>Why positions of <paramref name="puzzle"/> cannot be keyed or played exactly (random colours), or null.</summary>
    public static string? Unsupported(Puzzle puzzle)
    {
        var limits = new List<string>();
        if (puzzle.Cells.Count > MaxCells) limits.Add($"more than {MaxCells} cells");
        if (puzzle.Cars.Count > MaxCars) limits.Add($"more than {MaxCars} cars");
        if (puzzle.TraySlotCount > MaxTray) limits.Add($"more than {MaxTray} open tray places");
        if (puzzle.Cars.Any(c => c.Seats > MaxTray)) limits.Add($"a car with more than {MaxTray} seats");
        if (puzzle.Generators.Count > MaxGenerators) limits.Add($"more than {MaxGenerators} generators");
        if (puzzle.Generators.Any(g => g.Queue.Length > MaxQueue)) limits.Add($"a queue longer than {MaxQueue}");
        if (puzzle.Generators.Any(g => g.Queue.Any(e => e == null)) && puzzle.LevelColors.Count != 1)
            limits.Add("random queue entries, whose colours are drawn during play");
        return limits.Count == 0 ? null : $"cannot be solved exactly: {string.Join(", ", limits)}";
    }
}
