namespace LevelDesign;

/// <summary>
/// The game's rules over <see cref="State"/>, written again for level design (validate, solve, gauge, generate) so that a replay through the real game
/// catches drift. Timing is collapsed: every walk, landing and car move has finished before the next tap, so a
/// full car leaves at once and the car that comes to the front calls its tray stickmen at once.
/// </summary>
public sealed class Rules
{
    readonly Puzzle puzzle;
    readonly StickmanColor[][] queues;
    readonly UInt128 generatorCells;

    /// <summary>Rules for <paramref name="puzzle"/>; check <see cref="Unsupported"/> first. A random queue entry takes the
    /// first level colour, which is exact only when that is the only one.</summary>
    public Rules(Puzzle puzzle)
    {
        this.puzzle = puzzle;
        queues = [.. puzzle.Generators.Select(g => g.Queue.Select(e => e ?? puzzle.LevelColors.FirstOrDefault()).ToArray())];
        for (int i = 0; i < puzzle.Cells.Count; i++)
            if (puzzle.Cells[i].Type == SlotType.Generator) generatorCells |= UInt128.One << i;
    }

    public Puzzle Puzzle => puzzle;

    /// <summary>Why the rules cannot play <paramref name="puzzle"/> exactly (beyond what <see cref="State"/> packs, or
    /// random colours), or null.</summary>
    public static string? Unsupported(Puzzle puzzle)
    {
        var limits = new List<string>();
        if (puzzle.Cells.Count > State.MaxCells) limits.Add($"more than {State.MaxCells} cells");
        if (puzzle.Cars.Count > State.MaxCars) limits.Add($"more than {State.MaxCars} cars");
        if (puzzle.TraySlotCount > State.MaxTray) limits.Add($"more than {State.MaxTray} open tray places");
        if (puzzle.Cars.Any(c => c.Seats > State.MaxTray)) limits.Add($"a car with more than {State.MaxTray} seats");
        if (puzzle.Generators.Count > State.MaxGenerators) limits.Add($"more than {State.MaxGenerators} generators");
        if (puzzle.Generators.Any(g => g.Queue.Length > State.MaxQueue)) limits.Add($"a queue longer than {State.MaxQueue}");
        if (puzzle.Generators.Any(g => g.Queue.Any(e => e == null)) && puzzle.LevelColors.Count != 1)
            limits.Add("random queue entries, whose colours are drawn during play");
        return limits.Count == 0 ? null : $"cannot be solved exactly: {string.Join(", ", limits)}";
    }

    /// <summary>The board as built, after every generator's first release.</summary>
    public State Initial()
    {
        var state = new State();
        for (int i = 0; i < puzzle.Cells.Count; i++)
            if (puzzle.Cells[i].Type == SlotType.Stickman) state = state.WithCell(i, true);
        for (int g = 0; g < puzzle.Generators.Count; g++) state = Release(state, g);
        return Settle(state);
    }

    public bool IsWon(State state) => state.CarIndex >= puzzle.Cars.Count;

    /// <summary>Free places of the open tray places.</summary>
    public int FreePlaces(State state) => puzzle.TraySlotCount - state.TrayTotal;

    /// <summary>The colour of the stickman standing on <paramref name="cell"/>.</summary>
    public StickmanColor ColorAt(State state, int cell)
    {
        int g = puzzle.ReleasedBy[cell];
        if (g != Puzzle.None && state.NextEntry(g) > 0) return queues[g][state.NextEntry(g) - 1];
        return puzzle.Cells[cell].Color;
    }

    /// <summary>The cells whose stickman has a free route into the exit row: it stands there, or empty cells lead there.</summary>
    public UInt128 FreeStickmen(State state)
    {
        var blocked = state.Board | generatorCells;
        int n = puzzle.Cells.Count;
        Span<int> stack = stackalloc int[n];
        int top = 0;
        UInt128 reached = 0;
        for (int i = 0; i < n; i++)
            if (puzzle.InExitRow[i] && !Bit(blocked, i)) { reached |= UInt128.One << i; stack[top++] = i; }
        while (top > 0)
        {
            int u = stack[--top];
            for (int side = 0; side < 4; side++)
            {
                int v = puzzle.Neighbours[4 * u + side];
                if (v == Puzzle.None || Bit(blocked, v) || Bit(reached, v)) continue;
                reached |= UInt128.One << v;
                stack[top++] = v;
            }
        }
        UInt128 free = 0;
        for (int i = 0; i < n; i++)
        {
            if (!state.Holds(i)) continue;
            bool route = puzzle.InExitRow[i];
            for (int side = 0; side < 4 && !route; side++)
            {
                int v = puzzle.Neighbours[4 * i + side];
                route = v != Puzzle.None && Bit(reached, v);
            }
            if (route) free |= UInt128.One << i;
        }
        return free;
    }

    /// <summary>The cells a tap is accepted on: a free route, and a free open tray place even when the car would take the stickman.</summary>
    public IEnumerable<int> LegalTaps(State state)
    {
        if (IsWon(state) || FreePlaces(state) < 1) yield break;
        var free = FreeStickmen(state);
        for (int i = 0; i < puzzle.Cells.Count; i++)
            if (Bit(free, i)) yield return i;
    }

    /// <summary>An accepted tap on <paramref name="cell"/>: the front car or the first free tray place, the lose check, the release, the cars.</summary>
    public TapOutcome Tap(State state, int cell)
    {
        var color = ColorAt(state, cell);
        var car = puzzle.Cars[state.CarIndex];
        bool toTray = !(car.Color == color && state.SeatsTaken < car.Seats);
        bool lost = false;
        if (toTray)
        {
            state = state.WithTray(color, state.InTray(color) + 1);
            StickmanColor? next = state.CarIndex + 1 < puzzle.Cars.Count ? puzzle.Cars[state.CarIndex + 1].Color : null;
            var s = state;
            lost = LoseCheck.IsLost(FreePlaces(state), state.SeatsTaken < car.Seats, next, c => s.InTray(c) > 0);
        }
        else state = state.WithCar(state.CarIndex, state.SeatsTaken + 1);
        int freePlaces = FreePlaces(state);

        state = state.WithCell(cell, false);
        if (puzzle.ReleasedBy[cell] is var g and not Puzzle.None) state = Release(state, g);
        return new TapOutcome(Settle(state), toTray, freePlaces, lost);
    }

    State Release(State state, int g)
    {
        var gen = puzzle.Generators[g];
        int index = state.NextEntry(g);
        if (gen.ReleaseCell == Puzzle.None || puzzle.ReleasedBy[gen.ReleaseCell] != g || state.Holds(gen.ReleaseCell) || index >= queues[g].Length)
            return state;
        return state.WithCell(gen.ReleaseCell, true).WithNextEntry(g, index + 1);
    }

    /// <summary>Full cars leave; each car that comes to the front calls its colour's tray stickmen, up to its seats.</summary>
    State Settle(State state)
    {
        while (!IsWon(state) && state.SeatsTaken >= puzzle.Cars[state.CarIndex].Seats)
        {
            int index = state.CarIndex + 1;
            state = state.WithCar(index, 0);
            if (index >= puzzle.Cars.Count) break;
            var car = puzzle.Cars[index];
            int called = Math.Min(state.InTray(car.Color), car.Seats);
            state = state.WithTray(car.Color, state.InTray(car.Color) - called).WithCar(index, called);
        }
        return state;
    }

    static bool Bit(UInt128 mask, int i) => ((mask >> i) & UInt128.One) != UInt128.Zero;
}
