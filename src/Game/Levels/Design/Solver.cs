namespace Game.Levels.Design;

/// <summary>
/// Searches the taps of a sub-level, playing them on <see cref="SubLevelPlay"/> and letting each settle: depth first,
/// car-bound taps first, with a memo of positions already shown to fail. A first winning line is found with the tray
/// allowed to fill; then the least number of free places a line may reach is raised one by one until no line keeps to
/// it, so the last line found is the one that keeps the tray emptiest. Each search has a budget of expanded positions
/// so that a level with a vast position space cannot hang its caller; a figure cut short by it is marked not exact.
/// </summary>
public sealed class Solver
{
    /// <summary>Expanded positions one search may take before it gives up.</summary>
    public const long DefaultBudget = 200_000;
    /// <summary>Move orders a search from a position under play tries side by side.</summary>
    public const int Orders = 4;

    readonly Puzzle puzzle;
    readonly long budget;
    readonly int rewardedPlaces;
    // Bit 0: equal ranks in reverse board order; bit 1: tray taps in board order, whatever car comes next.
    readonly int order;
    readonly CancellationToken cancel;
    // One play per depth of the search, each a copy of its parent's with one more tap.
    readonly List<SubLevelPlay> plays = [];
    // The least threshold at which a position was shown to fail; it then fails at every higher one too.
    readonly Dictionary<PlayKey, int> failedAt = [];
    readonly int[] nextCarOf = new int[7];
    long states, searchStates;
    bool exact = true;

    Solver(Puzzle puzzle, long budget, CancellationToken cancel = default, SubLevelPlay? from = null, int order = 0)
    {
        this.puzzle = puzzle;
        this.budget = budget;
        this.cancel = cancel;
        this.order = order;
        if (from != null)
        {
            rewardedPlaces = from.TrayPlaces - puzzle.TraySlotCount;
            At(0).CopyFrom(from);
        }
        At(0).Settle();
    }

    /// <summary>Solves every sub-level of a loaded level, in order.</summary>
    public static IReadOnlyList<Solution> Solve(GameLevel level, long budget = DefaultBudget) =>
        [.. level.subLevels.Select(s => Solve(Puzzle.FromTemplate(s), budget))];

    /// <summary>Solves one sub-level; a sub-level the search cannot handle comes back unwinnable with its <see cref="Solution.Problem"/>.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled during the search.</exception>
    public static Solution Solve(Puzzle puzzle, long budget = DefaultBudget, CancellationToken cancel = default)
    {
        if (PlayKey.Unsupported(puzzle) is { } problem) return new Solution(false, [], 0, 0, -1, puzzle.TraySlotCount, 0, problem);
        return new Solver(puzzle, budget, cancel).Run();
    }

    /// <summary>The first winning line the search finds within the budget, or null: the proof a generator or a replay
    /// needs, without the further searches for the emptiest tray and the winning first moves.</summary>
    public static IReadOnlyList<Tap>? FindWin(Puzzle puzzle, long budget = DefaultBudget)
    {
        if (PlayKey.Unsupported(puzzle) != null) return null;
        var solver = new Solver(puzzle, budget);
        var line = new List<int>();
        if (solver.Bounded(0, 0, line) != true) return null;
        return solver.Taps(line);
    }

    /// <summary>
    /// A winning line from where <paramref name="from"/> stands (its moves let settle first; the play itself is only
    /// read), appended to <paramref name="line"/>: true, false when none is left, null when the budget ran out first.
    /// A search from the middle of play lacks what a search from the start learnt on the way there, and one move order
    /// can wander where another goes straight to a win: <see cref="Orders"/> orders search side by side and the first
    /// to answer for sure answers.
    /// </summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled during the search.</exception>
    public static bool? FindWin(SubLevelPlay from, List<Tap> line, long budget = DefaultBudget, CancellationToken cancel = default)
    {
        if (PlayKey.Unsupported(from.Puzzle) != null) return null;
        using var answered = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        var searches = Enumerable.Range(0, Orders).Select(order => Task.Run(() =>
        {
            var solver = new Solver(from.Puzzle, budget, answered.Token, from, order);
            var cells = new List<int>();
            try { return (Won: solver.Bounded(0, 0, cells), Taps: solver.Taps(cells)); }
            catch (OperationCanceledException) { return (Won: (bool?)null, Taps: new List<Tap>()); }
        })).ToList();
        try
        {
            while (searches.Count > 0)
            {
                var done = searches[Task.WaitAny([.. searches], cancel)];
                searches.Remove(done);
                if (done.Result.Won is not { } won) continue;
                line.AddRange(done.Result.Taps);
                return won;
            }
            cancel.ThrowIfCancellationRequested();
            return null;
        }
        finally { answered.Cancel(); }
    }

    sealed class BudgetExceeded : Exception;

    SubLevelPlay At(int depth)
    {
        while (plays.Count <= depth) plays.Add(new SubLevelPlay(puzzle, rewardedPlaces));
        return plays[depth];
    }

    List<Tap> Taps(List<int> line) => [.. line.Select(c => new Tap(puzzle.Cells[c].Row, puzzle.Cells[c].Column))];

    Solution Run()
    {
        var start = At(0);
        var first = new List<int>();
        for (var legal = start.LegalTaps(); legal != 0; legal &= legal - 1) first.Add((int)UInt128.TrailingZeroCount(legal));
        var line = new List<int>();
        if (Bounded(0, 0, line) != true)
        {
            var why = exact ? null : $"gave up after {budget} positions without finding a win";
            return new Solution(false, [], first.Count, 0, -1, puzzle.TraySlotCount, states, why);
        }

        int best = LeastFree(line);
        for (int k = best + 1; k <= puzzle.TraySlotCount; k++)
        {
            var better = new List<int>();
            if (Bounded(0, k, better) != true) break;
            (line, best) = (better, LeastFree(better));
        }

        int winningFirst = 0;
        foreach (var cell in first)
        {
            var next = At(1);
            next.CopyFrom(At(0));
            next.Tap(cell);
            next.Settle();
            if (next.Status != PlayStatus.Lost && Bounded(1, 0, []) == true) winningFirst++;
        }
        return new Solution(true, Taps(line), first.Count, winningFirst, best, puzzle.TraySlotCount, states, Exact: exact);
    }

    /// <summary>A search within the budget from the play at <paramref name="depth"/>: true or false, or null when the budget ran out.</summary>
    bool? Bounded(int depth, int least, List<int> line)
    {
        searchStates = 0;
        try { return Search(depth, least, line); }
        catch (BudgetExceeded)
        {
            exact = false;
            line.Clear();
            return null;
        }
    }

    /// <summary>The fewest free tray places right after a stickman of <paramref name="line"/> was given a place.</summary>
    int LeastFree(List<int> line)
    {
        var play = new SubLevelPlay(puzzle);
        play.Settle();
        int least = puzzle.TraySlotCount;
        foreach (var cell in line)
        {
            if (play.Tap(cell) == TapResult.ToTray) least = Math.Min(least, play.FreePlaces);
            play.Settle();
        }
        return least;
    }

    /// <summary>A win from the play at <paramref name="depth"/> whose tray never drops below <paramref name="least"/> free places; its taps are appended to <paramref name="line"/>.</summary>
    bool Search(int depth, int least, List<int> line)
    {
        var play = plays[depth];
        if (play.Status == PlayStatus.Won) return true;
        var key = PlayKey.Of(play);
        if (failedAt.TryGetValue(key, out var f) && f <= least) return false;
        states++;
        if (++searchStates > budget) throw new BudgetExceeded();
        // Often enough that a cancelled proof stops at once, rarely enough to cost nothing.
        if ((states & 0xFFF) == 0) cancel.ThrowIfCancellationRequested();

        Span<int> moves = stackalloc int[PlayKey.MaxCells];
        int count = Ordered(play, moves);
        var next = At(depth + 1);
        for (int m = 0; m < count; m++)
        {
            int cell = moves[m];
            next.CopyFrom(play);
            bool toTray = next.Tap(cell) == TapResult.ToTray;
            if (toTray && next.FreePlaces < least) continue;
            next.Settle();
            if (next.Status == PlayStatus.Lost) continue;
            line.Add(cell);
            if (Search(depth + 1, least, line)) return true;
            line.RemoveAt(line.Count - 1);
        }
        failedAt[key] = failedAt.TryGetValue(key, out f) ? Math.Min(f, least) : least;
        return false;
    }

    /// <summary>The legal taps, those into the car first, then tray taps of the colours whose car comes soonest; board order breaks ties.</summary>
    int Ordered(SubLevelPlay play, Span<int> into)
    {
        var cars = puzzle.Cars;
        Array.Fill(nextCarOf, int.MaxValue);
        for (int i = cars.Count - 1; i >= play.FrontCar; i--) nextCarOf[(int)cars[i].Color] = i;
        var front = cars[play.FrontCar];
        bool seatFree = play.SeatsGiven(play.FrontCar) < front.Seats;
        int count = 0;
        for (var legal = play.LegalTaps(); legal != 0; legal &= legal - 1)
        {
            int cell = (int)UInt128.TrailingZeroCount(legal);
            long rank = Rank(play, cell, front.Color, seatFree);
            int at = count++;
            // Insertion keeps equal ranks in board order.
            while (at > 0 && Rank(play, into[at - 1], front.Color, seatFree) is var before && (before > rank || (order & 1) != 0 && before == rank))
            {
                into[at] = into[at - 1];
                at--;
            }
            into[at] = cell;
        }
        return count;
    }

    long Rank(SubLevelPlay play, int cell, StickmanColor frontColor, bool seatFree)
    {
        var c = play.ColorOf(play.On(cell));
        bool toTray = !(seatFree && c == frontColor);
        return (toTray ? 1L << 32 : 0) + ((order & 2) != 0 && toTray ? 0 : nextCarOf[(int)c]);
    }
}
