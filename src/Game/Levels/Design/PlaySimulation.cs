using Game.Rules;

namespace Game.Levels.Design;

/// <summary>
/// Plays one sub-level to its end as a <see cref="SimulatedPlayer"/> would, on <see cref="SubLevelPlay"/>, letting
/// every tap settle. Every choice among equals is drawn from the given <see cref="SeededRandom"/>, and every weighing
/// is in integers, so a play repeats exactly from its seed. Plays may run side by side: each has its own positions.
/// </summary>
public sealed class PlaySimulation
{
    /// <summary>How many taps after the one being chosen the careful player looks at.</summary>
    public const int LookAheadDepth = 1;

    const int Lost = -1_000_000, Won = 1_000_000;

    readonly Puzzle puzzle;
    readonly int[] seatsBefore;

    public PlaySimulation(Puzzle puzzle)
    {
        this.puzzle = puzzle;
        seatsBefore = new int[puzzle.Cars.Count + 1];
        for (int i = 0; i < puzzle.Cars.Count; i++) seatsBefore[i + 1] = seatsBefore[i] + puzzle.Cars[i].Seats;
    }

    /// <summary>True when the player wins the sub-level; a tray lost or a board left with nobody who can leave is a loss.</summary>
    public bool Play(SimulatedPlayer player, SeededRandom random)
    {
        // The play itself, then one scratch position per look-ahead step.
        var plays = new SubLevelPlay[LookAheadDepth + 2];
        for (int i = 0; i < plays.Length; i++) plays[i] = new SubLevelPlay(puzzle);
        var play = plays[0];
        play.Settle();
        Span<int> taps = stackalloc int[PlayKey.MaxCells];
        while (play.Status == PlayStatus.Playing)
        {
            int count = Legal(play, taps);
            if (count == 0) return false;
            var cell = player switch
            {
                SimulatedPlayer.Random => taps[random.Next(count)],
                SimulatedPlayer.Greedy => Greedy(play, taps[..count], random),
                _ => Careful(plays, taps[..count], random),
            };
            play.Tap(cell);
            play.Settle();
        }
        return play.Status == PlayStatus.Won;
    }

    /// <summary>The cells a tap is accepted on, in board order.</summary>
    static int Legal(SubLevelPlay play, Span<int> into)
    {
        int count = 0;
        for (var legal = play.LegalTaps(); legal != 0; legal &= legal - 1)
            into[count++] = (int)UInt128.TrailingZeroCount(legal);
        return count;
    }

    bool IntoCar(SubLevelPlay play, int cell) => play.ColorOf(play.On(cell)) == puzzle.Cars[play.FrontCar].Color;

    int Greedy(SubLevelPlay play, ReadOnlySpan<int> taps, SeededRandom random)
    {
        Span<int> intoCar = stackalloc int[taps.Length];
        int matching = 0;
        foreach (var t in taps) if (IntoCar(play, t)) intoCar[matching++] = t;
        return matching == 0 ? taps[random.Next(taps.Length)] : intoCar[random.Next(matching)];
    }

    /// <summary>The tap whose position, looked at <see cref="LookAheadDepth"/> taps further, is worth most; ties drawn at random.</summary>
    int Careful(SubLevelPlay[] plays, ReadOnlySpan<int> taps, SeededRandom random)
    {
        Span<int> best = stackalloc int[taps.Length];
        int bestValue = int.MinValue, ties = 0;
        foreach (var t in taps)
        {
            int value = Value(plays, 0, t, LookAheadDepth);
            if (value > bestValue) (bestValue, ties) = (value, 0);
            if (value == bestValue) best[ties++] = t;
        }
        return best[random.Next(ties)];
    }

    /// <summary>The worth of tapping <paramref name="cell"/> in <paramref name="plays"/>[<paramref name="from"/>], looked at <paramref name="depth"/> taps further.</summary>
    int Value(SubLevelPlay[] plays, int from, int cell, int depth)
    {
        var play = plays[from + 1];
        play.CopyFrom(plays[from]);
        play.Tap(cell);
        play.Settle();
        if (play.Status == PlayStatus.Lost) return Lost;
        if (play.Status == PlayStatus.Won) return Won;
        if (depth == 0) return Worth(play);
        Span<int> taps = stackalloc int[PlayKey.MaxCells];
        int count = Legal(play, taps);
        if (count == 0) return Lost;
        int best = Lost;
        for (int i = 0; i < count; i++) best = Math.Max(best, Value(plays, from + 1, taps[i], depth - 1));
        return best;
    }

    /// <summary>What a careful player sees in a position: seats filled, free tray places, stickmen ready for the front
    /// car, and tray stickmen whose car is still far off (each holds a place until then).</summary>
    int Worth(SubLevelPlay play)
    {
        var cars = puzzle.Cars;
        int front = play.FrontCar;
        int filled = seatsBefore[front] + play.SeatsGiven(front);
        int ready = 0;
        for (var free = play.FreeStickmen(); free != UInt128.Zero; free &= free - UInt128.One)
            if (IntoCar(play, (int)UInt128.TrailingZeroCount(free))) ready++;
        int seatsLeft = cars[front].Seats - play.SeatsGiven(front);
        Span<int> inTray = stackalloc int[7];
        for (int p = 0; p < play.TrayPlaces; p++)
            if (play.InTray(p) is var man and >= 0) inTray[(int)play.ColorOf(man)]++;
        int waiting = 0;
        for (int c = 0; c < 7; c++)
        {
            if (inTray[c] == 0) continue;
            int wait = FarCar;
            for (int i = front + 1; i < cars.Count && i - front < FarCar; i++)
                if ((int)cars[i].Color == c) { wait = i - front; break; }
            waiting += inTray[c] * wait;
        }
        return 8 * filled + 6 * play.FreePlaces + 3 * Math.Min(ready, seatsLeft) - 2 * waiting;
    }

    /// <summary>How many cars ahead a careful player counts before a car is simply "far off".</summary>
    const int FarCar = 6;
}
