using LevelDesign;

/// <summary>
/// A winning line stepped through tap by tap: the board, the front car and the tray after each tap, as the level
/// tool's rules play it, and the cell the next tap goes to.
/// </summary>
public sealed class ProofLine
{
    readonly Rules rules;
    readonly List<State> states = [];
    readonly List<int> cells = [];

    public ProofLine(Puzzle puzzle, IReadOnlyList<Tap> taps)
    {
        Puzzle = puzzle;
        rules = new Rules(puzzle);
        var state = rules.Initial();
        states.Add(state);
        foreach (var tap in taps)
        {
            var cell = puzzle.CellAt(tap.Row, tap.Column);
            cells.Add(cell);
            state = rules.Tap(state, cell).Next;
            states.Add(state);
        }
    }

    public Puzzle Puzzle { get; }
    /// <summary>Taps made so far, from 0 (the start) to <see cref="Length"/> (won).</summary>
    public int Step { get; private set; }
    public int Length => cells.Count;
    public State State => states[Step];

    public void Move(int taps) => Step = Math.Clamp(Step + taps, 0, Length);

    /// <summary>The place of the next tap, or null once the line is played out.</summary>
    public GridPlace? NextTap => Step < Length ? Place(cells[Step]) : null;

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
        for (int i = 0; i < Puzzle.Cells.Count; i++)
            if (State.Holds(i)) yield return (Place(i), rules.ColorAt(State, i));
    }

    /// <summary>The front car at this step and the seats it has filled; null once every car has left.</summary>
    public (LevelDesign.Car Car, int Taken)? FrontCar => State.CarIndex < Puzzle.Cars.Count ? (Puzzle.Cars[State.CarIndex], State.SeatsTaken) : null;

    /// <summary>The tray's stickmen at this step, colour by colour.</summary>
    public IEnumerable<StickmanColor> Tray() =>
        Enum.GetValues<StickmanColor>().SelectMany(c => Enumerable.Repeat(c, State.InTray(c)));

    GridPlace Place(int cell) => new(Puzzle.Cells[cell].Row, Puzzle.Cells[cell].Column);
}
