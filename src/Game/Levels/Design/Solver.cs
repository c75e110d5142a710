namespace LevelDesign;

/// <summary>
/// Searches the taps of a sub-level under <see cref="Rules"/>: depth first, car-bound taps first, with a memo of
/// positions already shown to fail. A first winning line is found with the tray allowed to fill; then the least
/// number of free places a line may reach is raised one by one until no line keeps to it, so the last line found
/// is the one that keeps the tray emptiest. Each search has a budget of expanded positions so that a level with a
/// vast position space cannot hang its caller; a figure cut short by it is marked not exact.
/// </summary>
public sealed class Solver
{
    /// <summary>Expanded positions one search may take before it gives up.</summary>
    public const long DefaultBudget = 200_000;

    readonly Rules rules;
    readonly long budget;
    readonly CancellationToken cancel;
    // The least threshold at which a position was shown to fail; it then fails at every higher one too.
    readonly Dictionary<State, int> failedAt = [];
    readonly int[] nextCarOf = new int[7];
    long states, searchStates;
    bool exact = true;

    Solver(Rules rules, long budget, CancellationToken cancel = default)
    {
        this.rules = rules;
        this.budget = budget;
        this.cancel = cancel;
    }

    /// <summary>Solves every sub-level of a loaded level, in order.</summary>
    public static IReadOnlyList<Solution> Solve(GameLevel level, long budget = DefaultBudget) =>
        [.. level.subLevels.Select(s => Solve(Puzzle.FromTemplate(s), budget))];

    /// <summary>Solves one sub-level; a sub-level the search cannot handle comes back unwinnable with its <see cref="Solution.Problem"/>.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled during the search.</exception>
    public static Solution Solve(Puzzle puzzle, long budget = DefaultBudget, CancellationToken cancel = default)
    {
        if (Rules.Unsupported(puzzle) is { } problem) return new Solution(false, [], 0, 0, -1, puzzle.TraySlotCount, 0, problem);
        return new Solver(new Rules(puzzle), budget, cancel).Run();
    }

    /// <summary>The first winning line the search finds within the budget, or null: the proof a generator or a replay
    /// needs, without the further searches for the emptiest tray and the winning first moves.</summary>
    public static IReadOnlyList<Tap>? FindWin(Puzzle puzzle, long budget = DefaultBudget)
    {
        if (Rules.Unsupported(puzzle) != null) return null;
        var solver = new Solver(new Rules(puzzle), budget);
        var line = new List<int>();
        if (solver.Bounded(solver.rules.Initial(), 0, line) != true) return null;
        return [.. line.Select(c => new Tap(puzzle.Cells[c].Row, puzzle.Cells[c].Column))];
    }

    sealed class BudgetExceeded : Exception;

    Solution Run()
    {
        var start = rules.Initial();
        var puzzle = rules.Puzzle;
        var first = rules.LegalTaps(start).ToList();
        var line = new List<int>();
        if (Bounded(start, 0, line) != true)
        {
            var why = exact ? null : $"gave up after {budget} positions without finding a win";
            return new Solution(false, [], first.Count, 0, -1, puzzle.TraySlotCount, states, why);
        }

        int best = LeastFree(start, line);
        for (int k = best + 1; k <= puzzle.TraySlotCount; k++)
        {
            var better = new List<int>();
            if (Bounded(start, k, better) != true) break;
            (line, best) = (better, LeastFree(start, better));
        }

        int winningFirst = 0;
        foreach (var cell in first)
        {
            var o = rules.Tap(start, cell);
            if (!o.Lost && Bounded(o.Next, 0, []) == true) winningFirst++;
        }
        var taps = line.Select(c => new Tap(puzzle.Cells[c].Row, puzzle.Cells[c].Column)).ToList();
        return new Solution(true, taps, first.Count, winningFirst, best, puzzle.TraySlotCount, states, Exact: exact);
    }

    /// <summary>A search within the budget: true or false, or null when the budget ran out.</summary>
    bool? Bounded(State state, int least, List<int> line)
    {
        searchStates = 0;
        try { return Search(state, least, line); }
        catch (BudgetExceeded)
        {
            exact = false;
            line.Clear();
            return null;
        }
    }

    /// <summary>The fewest free tray places right after a stickman of <paramref name="line"/> was given a place.</summary>
    int LeastFree(State state, List<int> line)
    {
        int least = rules.Puzzle.TraySlotCount;
        foreach (var cell in line)
        {
            var o = rules.Tap(state, cell);
            if (o.ToTray) least = Math.Min(least, o.FreePlaces);
            state = o.Next;
        }
        return least;
    }

    /// <summary>A win from <paramref name="state"/> whose tray never drops below <paramref name="least"/> free places; its taps are appended to <paramref name="line"/>.</summary>
    bool Search(State state, int least, List<int> line)
    {
        if (rules.IsWon(state)) return true;
        if (failedAt.TryGetValue(state, out var f) && f <= least) return false;
        states++;
        if (++searchStates > budget) throw new BudgetExceeded();
        // Often enough that a cancelled proof stops at once, rarely enough to cost nothing.
        if ((states & 0xFFF) == 0) cancel.ThrowIfCancellationRequested();

        foreach (var (cell, outcome) in Ordered(state))
        {
            if (outcome.Lost || (outcome.ToTray && outcome.FreePlaces < least)) continue;
            line.Add(cell);
            if (Search(outcome.Next, least, line)) return true;
            line.RemoveAt(line.Count - 1);
        }
        failedAt[state] = failedAt.TryGetValue(state, out f) ? Math.Min(f, least) : least;
        return false;
    }

    /// <summary>Taps into the car first, then tray taps of the colours whose car comes soonest; board order breaks ties.</summary>
    List<(int cell, TapOutcome outcome)> Ordered(State state)
    {
        var cars = rules.Puzzle.Cars;
        Array.Fill(nextCarOf, int.MaxValue);
        for (int i = cars.Count - 1; i >= state.CarIndex; i--) nextCarOf[(int)cars[i].Color] = i;
        var moves = rules.LegalTaps(state).Select(c => (cell: c, outcome: rules.Tap(state, c))).ToList();
        return [.. moves.OrderBy(m => m.outcome.ToTray ? 1 : 0).ThenBy(m => nextCarOf[(int)rules.ColorAt(state, m.cell)])];
    }
}
