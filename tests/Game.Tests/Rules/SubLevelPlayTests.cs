/// <summary>
/// Plays the rules of one sub-level on boards written as text, without a scene or frames. A tap
/// decides at once where a stickman goes; Settle then carries out what follows, such as a full car
/// leaving, the next one calling waiting stickmen, or a generator releasing one. Tests therefore
/// choose between looking before settling, as while walks are under way, and after it. Rows and
/// columns count from 1, while cars, stickmen and tray places count from 0.
/// </summary>
public class SubLevelPlayTests
{
    /// <summary>
    /// Keeps the events in the order they were raised, so that a test can compare a whole sequence
    /// as one string.
    /// </summary>
    sealed class Recorder : IPlayListener
    {
        public readonly List<PlayEvent> Heard = [];
        void IPlayListener.Heard(in PlayEvent e) => Heard.Add(e);
        public string Kinds => string.Join(" ", Heard.Select(e => e.Kind));
    }

    /// <summary>
    /// The play is settled once before it is returned, so a test starts from a board at rest, and a
    /// listener attached afterwards hears nothing of that first settling.
    /// </summary>
    static SubLevelPlay Play(string[] rows, string[] cars, int tray, Dictionary<string, string[]>? generators = null, int rewarded = 0)
    {
        var play = new SubLevelPlay(LevelText.Puzzle(LevelText.One(rows, cars, tray, generators)), rewarded);
        play.Settle();
        return play;
    }

    static int Cell(SubLevelPlay play, int row, int column) => play.Puzzle.CellAt(row, column);

    static TapResult Tap(SubLevelPlay play, int row, int column) => play.Tap(Cell(play, row, column));

    public static TheoryData<string, string[], string[], (int, int)[], bool> TrayChecks => new()
    {
        // Taps are left unsettled, as in the game while the walks are under way.
        { "the stickman went into the car: the place is still free", ["RB"], ["R1", "B1"], [(1, 1)], false },
        { "the front car waits with a free seat", ["B", "R"], ["R1", "B1"], [(1, 1)], true },
        { "the full front car leaves and the car behind finds its colour waiting", ["RB"], ["R1", "B1"], [(1, 1), (1, 2)], false },
        { "the car behind finds none of its colour waiting", ["RBU"], ["R1", "U1", "B1"], [(1, 1), (1, 2)], true },
        { "no car behind: the full front car ends the sub-level", ["RB"], ["R1"], [(1, 1), (1, 2)], false },
    };

    [Theory]
    [MemberData(nameof(TrayChecks))]
    public void A_full_tray_is_lost_only_when_nothing_can_free_a_place(string why, string[] rows, string[] cars, (int, int)[] taps, bool lost)
    {
        var play = Play(rows, cars, tray: 1);
        // A refused tap would leave a different position from the one the row describes, so it
        // fails here and not as a wrong verdict.
        foreach (var (row, column) in taps) Assert.NotEqual(TapResult.Refused, Tap(play, row, column));
        // The verdict is asked before settling and must agree with the status that settling
        // reaches.
        Assert.True(lost == play.TrayIsLost(), why);
        play.Settle();
        Assert.True(lost == (play.Status == PlayStatus.Lost), why);
    }

    [Fact]
    public void A_tap_gives_the_front_car_a_seat_or_the_first_free_place_and_refuses_without_a_route()
    {
        var play = Play(["RB", "BR"], ["R1", "B2"], tray: 3);
        Assert.Equal(TapResult.Refused, Tap(play, 2, 1));
        Assert.Equal(TapResult.ToTray, Tap(play, 1, 2));
        // Stickmen are numbered in board order, so the blue one at row 1, column 2 is number 1; it
        // stands on tray place 0.
        Assert.Equal((StickmanPlace.Tray, 0), (play.PlaceOf(0 + 1), play.Where(1)));
        Assert.Equal(TapResult.ToCar, Tap(play, 1, 1));
        play.Settle();
        // The red car left; the blue one called the waiting blue stickman from its place.
        Assert.Equal((1, 1), (play.FrontCar, play.SeatsGiven(1)));
        // For an empty tray place InTray gives -1.
        Assert.Equal((StickmanPlace.Seat, -1), (play.PlaceOf(1), play.InTray(0)));
    }

    [Fact]
    public void A_car_coming_to_the_front_calls_the_waiting_stickmen_of_its_colour_in_place_order_while_it_has_seats()
    {
        var play = Play(["BBRBBB"], ["R1", "B3", "B2"], tray: 6);
        // The stickmen are looked up before the taps, because their cells no longer hold them
        // afterwards.
        var waiting = new[] { (1, 1), (1, 2), (1, 4), (1, 5), (1, 6) }.Select(c => play.On(Cell(play, c.Item1, c.Item2))).ToList();
        foreach (var c in new[] { 1, 2, 4, 5, 6 }) Assert.Equal(TapResult.ToTray, Tap(play, 1, c));
        Tap(play, 1, 3);
        play.Settle();
        // The first blue car took the first three places' stickmen and left; the second one took the other two.
        Assert.Equal([1, 1, 1, 2, 2], waiting.Select(play.Where));
        Assert.Equal(PlayStatus.Won, play.Status);
    }

    [Fact]
    public void Undo_brings_the_stickman_back_and_puts_the_released_one_back_into_its_generator()
    {
        // The generator at row 2 feeds the cell above it. The front car is blue, so the red
        // stickman goes to the tray and its empty cell lets the first entry out.
        var play = Play(["R", "^"], ["B1", "R2"], tray: 2, new() { ["2,1"] = ["R", "B"] });
        var events = new Recorder();
        play.Listener = events;
        int first = play.On(Cell(play, 1, 1));
        Assert.Equal(TapResult.ToTray, Tap(play, 1, 1));
        play.Settle();
        Assert.Equal((1, true), (play.NextEntry(0), play.CanUndo));
        Assert.Equal("MovedToTray Released", events.Kinds);

        Assert.True(play.Undo());
        Assert.Equal(first, play.On(Cell(play, 1, 1)));
        Assert.Equal((0, 2, false), (play.NextEntry(0), play.FreePlaces, play.CanUndo));
        // The released stickman is withdrawn before the tapped one returns, since both need the
        // same cell.
        Assert.Equal("MovedToTray Released Withdrawn Returned", events.Kinds);
        Assert.False(play.Undo());
    }

    [Fact]
    public void The_last_move_into_the_tray_is_undone_once_settled_unless_a_car_has_called_the_stickman_meanwhile()
    {
        var play = Play(["BRB"], ["R1", "B1", "B1"], tray: 2);
        Tap(play, 1, 1);
        Assert.False(play.CanUndo);
        play.Settle();
        Assert.True(play.CanUndo);
        play.Undo();

        // Tapped while the red car still waits for its passenger to land: the blue car that follows calls the blue one.
        Tap(play, 1, 2);
        Tap(play, 1, 1);
        play.Settle();
        // Car 0 left with the red stickman and car 1 with the blue one, so car 2 is in front and
        // the tray no longer holds a stickman to bring back.
        Assert.Equal((2, false), (play.FrontCar, play.CanUndo));
    }

    [Fact]
    public void The_magnet_takes_the_first_stickmen_of_the_front_colour_in_board_order_walled_in_or_not_but_no_hidden_one()
    {
        // The front car has two seats: the blue at row 1 takes one and the walled-in blue at row
        // 3, column 1 the other, passing over the row of reds. The last blue finds no seat left.
        var play = Play(["B..", "RRR", "BbB"], ["B2", "R3", "B2"], tray: 2);
        int walledIn = play.On(Cell(play, 3, 1)), last = play.On(Cell(play, 3, 3)), hidden = play.On(Cell(play, 3, 2));
        Assert.True(play.IsHidden(hidden));
        Assert.True(play.CanMagnet);
        Assert.True(play.Magnet());
        Assert.Equal([StickmanPlace.Seat, StickmanPlace.Cell, StickmanPlace.Cell], new[] { walledIn, last, hidden }.Select(play.PlaceOf));
        Assert.Equal(0, play.Where(walledIn));
        Assert.False(play.CanMagnet);
    }

    [Fact]
    public void An_extra_place_lets_a_lost_tray_play_on()
    {
        // The blue stickman fills the single place while a red car waits, which loses; it also
        // clears the way for the red one behind it.
        var play = Play(["B", "R"], ["R1", "B1"], tray: 1, rewarded: 1);
        Tap(play, 1, 1);
        play.Settle();
        Assert.Equal(PlayStatus.Lost, play.Status);
        Assert.True(play.OpenPlace(1));
        Assert.Equal((PlayStatus.Playing, 1), (play.Status, play.FreePlaces));
        Assert.False(play.OpenPlace(1));
        Tap(play, 2, 1);
        play.Settle();
        Assert.Equal(PlayStatus.Won, play.Status);
    }

    [Fact]
    public void A_tap_and_its_settling_allocate_nothing()
    {
        var puzzle = LevelText.Puzzle(LevelText.One(["RBR", "BGR", ".^G"], ["R3", "B3", "G3"], 4, new() { ["3,2"] = ["G", "B"] }));
        // The winning line is found and turned into an array of cells beforehand, so that neither
        // the search nor the conversion counts as an allocation of the play.
        var line = Solver.FindWin(puzzle)!.Select(t => puzzle.CellAt(t.Row, t.Column)).ToArray();
        var start = new SubLevelPlay(puzzle);
        start.Settle();
        var play = new SubLevelPlay(puzzle);
        // Once through first, so that what runs the first time only (the JIT's own work) is not counted.
        Replay(play, start, line);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Replay(play, start, line);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured run really played the line to its win, as a run of refused taps
        // could also allocate nothing.
        Assert.Equal(PlayStatus.Won, play.Status);

        // Copying the settled start into the same play resets it without building a new one, which
        // would allocate. Being static, the function cannot capture locals.
        static void Replay(SubLevelPlay play, SubLevelPlay start, int[] line)
        {
            play.CopyFrom(start);
            foreach (var cell in line)
            {
                play.Tap(cell);
                play.Settle();
            }
        }
    }
}
