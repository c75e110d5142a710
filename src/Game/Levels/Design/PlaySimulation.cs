namespace LevelDesign;

/// <summary>
/// Plays one sub-level to its end as a <see cref="SimulatedPlayer"/> would, under <see cref="Rules"/>. Every choice
/// among equals is drawn from the given <see cref="SeededRandom"/>, and every weighing is in integers, so a play
/// repeats exactly from its seed.
/// </summary>
public sealed class PlaySimulation
{
    /// <summary>How many taps after the one being chosen the careful player looks at.</summary>
    public const int LookAheadDepth = 1;

    const int Lost = -1_000_000, Won = 1_000_000;

    readonly Rules rules;
    readonly int[] seatsBefore;

    public PlaySimulation(Puzzle puzzle)
    {
        rules = new Rules(puzzle);
        seatsBefore = new int[puzzle.Cars.Count + 1];
        for (int i = 0; i < puzzle.Cars.Count; i++) seatsBefore[i + 1] = seatsBefore[i] + puzzle.Cars[i].Seats;
    }

    /// <summary>True when the player wins the sub-level; a tray lost or a board left with nobody who can leave is a loss.</summary>
    public bool Play(SimulatedPlayer player, SeededRandom random)
    {
        var state = rules.Initial();
        Span<int> taps = stackalloc int[State.MaxCells];
        while (!rules.IsWon(state))
        {
            int count = Legal(state, taps);
            if (count == 0) return false;
            var cell = player switch
            {
                SimulatedPlayer.Random => taps[random.Next(count)],
                SimulatedPlayer.Greedy => Greedy(state, taps[..count], random),
                _ => Careful(state, taps[..count], random),
            };
            var outcome = rules.Tap(state, cell);
            if (outcome.Lost) return false;
            state = outcome.Next;
        }
        return true;
    }

    /// <summary>The cells a tap is accepted on, in board order.</summary>
    int Legal(State state, Span<int> into)
    {
        if (rules.IsWon(state) || rules.FreePlaces(state) < 1) return 0;
        int count = 0;
        for (var free = rules.FreeStickmen(state); free != UInt128.Zero; free &= free - UInt128.One)
            into[count++] = (int)UInt128.TrailingZeroCount(free);
        return count;
    }

    bool IntoCar(State state, int cell) => rules.ColorAt(state, cell) == rules.Puzzle.Cars[state.CarIndex].Color;

    int Greedy(State state, ReadOnlySpan<int> taps, SeededRandom random)
    {
        Span<int> intoCar = stackalloc int[taps.Length];
        int matching = 0;
        foreach (var t in taps) if (IntoCar(state, t)) intoCar[matching++] = t;
        return matching == 0 ? taps[random.Next(taps.Length)] : intoCar[random.Next(matching)];
    }

    /// <summary>The tap whose position, looked at <see cref="LookAheadDepth"/> taps further, is worth most; ties drawn at random.</summary>
    int Careful(State state, ReadOnlySpan<int> taps, SeededRandom random)
    {
        Span<int> best = stackalloc int[taps.Length];
        int bestValue = int.MinValue, ties = 0;
        foreach (var t in taps)
        {
            int value = Value(rules.Tap(state, t), LookAheadDepth);
            if (value > bestValue) (bestValue, ties) = (value, 0);
            if (value == bestValue) best[ties++] = t;
        }
        return best[random.Next(ties)];
    }

    int Value(TapOutcome outcome, int depth)
    {
        if (outcome.Lost) return Lost;
        var state = outcome.Next;
        if (rules.IsWon(state)) return Won;
        if (depth == 0) return Worth(state);
        Span<int> taps = stackalloc int[State.MaxCells];
        int count = Legal(state, taps);
        if (count == 0) return Lost;
        int best = Lost;
        for (int i = 0; i < count; i++) best = Math.Max(best, Value(rules.Tap(state, taps[i]), depth - 1));
        return best;
    }

    /// <summary>What a careful player sees in a position: seats filled, free tray places, stickmen ready for the front
    /// car, and tray stickmen whose car is still far off (each holds a place until then).</summary>
    int Worth(State state)
    {
        var cars = rules.Puzzle.Cars;
        int filled = seatsBefore[state.CarIndex] + state.SeatsTaken;
        int ready = 0;
        for (var free = rules.FreeStickmen(state); free != UInt128.Zero; free &= free - UInt128.One)
            if (IntoCar(state, (int)UInt128.TrailingZeroCount(free))) ready++;
        int seatsLeft = cars[state.CarIndex].Seats - state.SeatsTaken;
        int waiting = 0;
        for (int c = 0; c < 7; c++)
        {
            int inTray = state.InTray((StickmanColor)c);
            if (inTray == 0) continue;
            int wait = FarCar;
            for (int i = state.CarIndex + 1; i < cars.Count && i - state.CarIndex < FarCar; i++)
                if ((int)cars[i].Color == c) { wait = i - state.CarIndex; break; }
            waiting += inTray * wait;
        }
        return 8 * filled + 6 * rules.FreePlaces(state) + 3 * Math.Min(ready, seatsLeft) - 2 * waiting;
    }

    /// <summary>How many cars ahead a careful player counts before a car is simply "far off".</summary>
    const int FarCar = 6;
}
