/// <summary>
/// Plays small hand-made boards through Solver.Solve and checks the winning taps, the move counts
/// and the free tray places it reports. The Solve helper turns rows, cars and tray size into level
/// JSON and then into a puzzle, and Taps joins the line into one string to compare. Taps read
/// "row,column", counted from 1, and name the cell tapped, so one cell can occur twice.
/// </summary>
public class SolverTests
{
    static Solution Solve(string[] rows, string[] cars, int tray, Dictionary<string, string[]>? generators = null, string[]? colors = null) =>
        Solver.Solve(LevelText.Puzzle(LevelText.One(rows, cars, tray, generators, colors)));

    static string Taps(Solution s) => string.Join(" ", s.Taps);

    [Fact]
    public void A_stickman_behind_another_leaves_once_the_front_one_has_gone()
    {
        var s = Solve([".", "R", "R"], ["R2"], tray: 1);
        Assert.True(s.Winnable);
        Assert.Equal("2,1 3,1", Taps(s));
        // The front R is the one legal first tap and it wins. Both reds go straight to the red
        // car, so the single tray place stays free throughout.
        Assert.Equal((1, 1, 1), (s.LegalFirstMoves, s.WinningFirstMoves, s.MinFreePlaces));
    }

    [Fact]
    public void Parking_in_the_only_place_while_the_front_car_still_has_a_seat_loses()
    {
        // The blue must leave first and fill the single place: the red car still waits, so that is the loss.
        var s = Solve(["B", "R"], ["R1", "B1"], tray: 1);
        Assert.False(s.Winnable);
        // A proven loss leaves Problem null; a text there means that the solver could not decide.
        Assert.Null(s.Problem);
        Assert.Empty(s.Taps);

        var roomier = Solve(["B", "R"], ["R1", "B1"], tray: 2);
        Assert.True(roomier.Winnable);
        Assert.Equal("1,1 2,1", Taps(roomier));
        // With two places the blue takes one and leaves one free; the red then fills its car, and
        // the blue car collects the blue.
        Assert.Equal(1, roomier.MinFreePlaces);
    }

    [Fact]
    public void Of_two_free_stickmen_only_the_one_of_the_front_cars_colour_wins_first()
    {
        var s = Solve(["RB"], ["R1", "B1"], tray: 1);
        Assert.Equal("1,1 1,2", Taps(s));
        // Both stickmen may leave, but blue first fills the only place while the red car still
        // waits, so one of the two moves wins.
        Assert.Equal((2, 1), (s.LegalFirstMoves, s.WinningFirstMoves));
    }

    [Fact]
    public void The_best_line_keeps_the_tray_emptiest()
    {
        // Tapping the blue first also wins with three places, but waits in the tray; the red first never uses it.
        var s = Solve(["RB", "R."], ["R2", "B1"], tray: 3);
        Assert.Equal(3, s.MinFreePlaces);
        Assert.Equal("1,1 2,1 1,2", Taps(s));
        Assert.Equal(2, s.WinningFirstMoves);
    }

    [Fact]
    public void A_car_arriving_at_the_front_calls_its_colour_from_the_tray()
    {
        // The blue over the red waits in the tray; the blue car takes it when the red one has gone.
        var s = Solve(["BB", "R."], ["R1", "B2"], tray: 3);
        Assert.True(s.Winnable);
        // The blue at 1,1 blocks the red below it and has to wait, which takes one of the three
        // places: 3 - 1 = 2.
        Assert.Equal(2, s.MinFreePlaces);
        Assert.Equal(3, s.Taps.Count);
    }

    [Fact]
    public void A_generator_releases_its_next_stickman_when_its_release_node_is_left()
    {
        var s = Solve([".", "^"], ["R1", "B1"], tray: 1, new() { ["2,1"] = ["R", "B"] });
        // The red released onto 1,1 leaves first, then the blue appears on the same cell, hence
        // the same tap twice.
        Assert.Equal("1,1 1,1", Taps(s));
    }

    [Fact]
    public void A_generator_waits_behind_a_stickman_authored_on_its_release_node()
    {
        var s = Solve(["B", "^"], ["B1", "R1"], tray: 1, new() { ["2,1"] = ["R"] });
        // The first tap is the authored blue; the queued red can come out only after that.
        Assert.Equal("1,1 1,1", Taps(s));
    }

    [Fact]
    public void A_mystery_stickman_plays_as_its_real_colour()
    {
        var s = Solve(["rb"], ["B1", "R1"], tray: 1);
        Assert.Equal("1,2 1,1", Taps(s));
    }

    [Fact]
    public void Random_queue_entries_are_refused_unless_one_colour_fixes_them()
    {
        // With two level colours the "?" could become either, so there is no single puzzle to
        // solve; with R alone it must be red.
        var refused = Solve([".", "^"], ["R1"], tray: 1, new() { ["2,1"] = ["?"] }, colors: ["R", "B"]);
        Assert.False(refused.Winnable);
        Assert.Contains("random", refused.Problem);

        var fixedByOne = Solve([".", "^"], ["R1"], tray: 1, new() { ["2,1"] = ["?"] }, colors: ["R"]);
        Assert.True(fixedByOne.Winnable);
    }

    [Fact]
    public void A_search_out_of_budget_says_so_instead_of_claiming_a_loss()
    {
        // Four rows of 5 reds and 4 blues match the seats of the eight cars, so the colour counts
        // do not rule out a win; the budget of 10 ends the search.
        var rows = Enumerable.Repeat("RBRBRBRBR", 4).Prepend(".........").ToArray();
        var s = Solver.Solve(LevelText.Puzzle(LevelText.One(rows, ["R5", "B4", "R5", "B4", "R5", "B4", "R5", "B4"], 2)), budget: 10);
        Assert.False(s.Winnable);
        Assert.Contains("gave up", s.Problem);
    }

    [Fact]
    public void A_level_solves_sub_level_by_sub_level()
    {
        var json = System.Text.Json.JsonSerializer.Serialize(new
        {
            subLevels = new[] { LevelText.Sub(["R"], ["R1"], 1), LevelText.Sub(["B", "R"], ["R1", "B1"], 1) },
        });
        var solutions = Solver.Solve(LevelReader.ParseLevel(json, "two.json"));
        // One solution comes back per sub-level, in file order; the second is the losing two-row
        // board with a single place.
        Assert.Equal([true, false], solutions.Select(s => s.Winnable));
    }
}
