namespace LevelTool.Model;

/// <summary>
/// Searches the taps of a sub-level under <see cref="Rules"/>: depth first, car-bound taps first, with a memo of
/// positions already shown to fail. The best line is found by lowering the least number of free tray places a line
/// may reach, from "never uses the tray" down to zero: the first level at which a win exists is the answer.
/// </summary>
public sealed class Solver
{
    /// <summary>Expanded positions after which a search gives up, so that a bad level cannot hang the tool.</summary>
    public const long DefaultBudget = 20_000_000;

    readonly Rules rules;
    readonly long budget;
    // The least threshold at which a position was shown to fail; it then fails at every higher one too.
    readonly Dictionary<State, int> failedAt = [];
    readonly int[] nextCarOf = new int[7];
    long states;

    Solver(Rules rules, long budget)
    {
        this.rules = rules;
        this.budget = budget;
    }

    /// <summary>Solves every sub-level of a loaded level, in order.</summary>
    public static IReadOnlyList<Solution> Solve(GameLevel level, long budget = DefaultBudget) =>
        [.. level.subLevels.Select(s => Solve(Puzzle.FromTemplate(s), budget))];

    /// <summary>Solves one sub-level; a sub-level the search cannot handle comes back unwinnable with its <see cref="Solution.Problem"/>.</summary>
    public static Solution Solve(Puzzle puzzle, long budget = DefaultBudget)
    {
        if (Rules.Unsupported(puzzle) is { } problem) return new Solution(false, [], 0, 0, -1, puzzle.TraySlotCount, 0, problem);
        var solver = new Solver(new Rules(puzzle), budget);
        try { return solver.Run(); }
        catch (BudgetExceeded) { return new Solution(false, [], 0, 0, -1, puzzle.TraySlotCount, solver.states, $"gave up after {budget} positions"); }
    }

    sealed class BudgetExceeded : Exception;

    Solution Run()
    {
        var start = rules.Initial();
        var puzzle = rules.Puzzle;
        var line = new List<int>();
        int best = -1;
        for (int k = puzzle.TraySlotCount; k >= 0 && best < 0; k--)
            if (Search(start, k, line)) best = k;

        var first = rules.LegalTaps(start).ToList();
        int winningFirst = 0;
        foreach (var cell in first)
        {
            var o = rules.Tap(start, cell);
            if (!o.Lost && Search(o.Next, 0, [])) winningFirst++;
        }
        var taps = best < 0 ? [] : line.Select(c => new Tap(puzzle.Cells[c].Row, puzzle.Cells[c].Column)).ToList();
        return new Solution(best >= 0, taps, first.Count, winningFirst, best, puzzle.TraySlotCount, states);
    }

    /// <summary>A win from <paramref name="state"/> whose tray never drops below <paramref name="least"/> free places; its taps are appended to <paramref name="line"/>.</summary>
    bool Search(State state, int least, List<int> line)
    {
        if (rules.IsWon(state)) return true;
        if (failedAt.TryGetValue(state, out var f) && f <= least) return false;
        if (++states > budget) throw new BudgetExceeded();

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
