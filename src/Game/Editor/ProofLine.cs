namespace Game.Editor;

/// <summary>
/// A winning line stepped through tap by tap: the board, the front car and the tray after each tap has settled, as
/// the game's rules play it, and the cell the next tap goes to.
/// </summary>
public sealed class ProofLine
{
    readonly List<SubLevelPlay> plays = [];
    readonly List<int> cells = [];

    public ProofLine(Puzzle puzzle, IReadOnlyList<Tap> taps)
    {
        Puzzle = puzzle;
        var play = new SubLevelPlay(puzzle);
        play.Settle();
        plays.Add(play);
        foreach (var tap in taps)
        {
            var cell = puzzle.CellAt(tap.Row, tap.Column);
            cells.Add(cell);
            var next = new SubLevelPlay(puzzle);
            next.CopyFrom(play);
            next.Tap(cell);
            next.Settle();
            plays.Add(play = next);
        }
    }

    public Puzzle Puzzle { get; }
    /// <summary>Taps made so far, from 0 (the start) to <see cref="Length"/> (won).</summary>
    public int Step { get; private set; }
    public int Length => cells.Count;

    SubLevelPlay Play => plays[Step];

    public void Move(int taps) => Step = Math.Clamp(Step + taps, 0, Length);

    /// <summary>The places of the taps still to come, in order.</summary>
    public IEnumerable<GridPlace> Remaining => cells.Skip(Step).Select(Place);

    /// <summary>The next <paramref name="count"/> taps with their numbers (from 1), each place at its first coming tap.</summary>
    public IEnumerable<(GridPlace Place, int Number)> Upcoming(int count) =>
        Enumerable.Range(Step, Math.Max(0, Math.Min(count, Length - Step)))
            .Select(i => (Place: Place(cells[i]), Number: i + 1))
            .DistinctBy(t => t.Place);

    /// <summary>The stickman on each place at this step (generators and empty cells hold none).</summary>
    public IEnumerable<(GridPlace Place, StickmanColor Color)> Stickmen()
    {
        var play = Play;
        for (int i = 0; i < Puzzle.Cells.Count; i++)
            if (play.On(i) is var man and >= 0) yield return (Place(i), play.ColorOf(man));
    }

    /// <summary>The front car at this step and the seats it has filled; null once every car has left.</summary>
    public (Game.Levels.Design.Car Car, int Taken)? FrontCar =>
        Play.FrontCar < Puzzle.Cars.Count ? (Puzzle.Cars[Play.FrontCar], Play.SeatsGiven(Play.FrontCar)) : null;

    /// <summary>The tray's stickmen at this step, colour by colour.</summary>
    public IEnumerable<StickmanColor> Tray()
    {
        var play = Play;
        return Enumerable.Range(0, play.TrayPlaces).Select(play.InTray).Where(m => m >= 0).Select(play.ColorOf).Order();
    }

    GridPlace Place(int cell) => new(Puzzle.Cells[cell].Row, Puzzle.Cells[cell].Column);
}
