namespace Game.Levels.Design;

/// <summary>
/// Plays one sub-level to its end as a <see cref="SimulatedPlayer"/> would, on <see cref="SubLevelPlay"/>, letting
/// every tap settle. A player that looks ahead weighs each tap it may make now by the lines of its own further taps it
/// can see: it plays them on a copy of the position in which every colour the game does not show yet (a mystery
/// stickman's, a generator's next ones) is supposed to match no car, and the tap is taken that keeps the tray from
/// filling over the longest such line. Every choice among equals is drawn from the given
/// <see cref="SeededRandom"/> and every weighing is in integers, so a play repeats exactly from its seed. Plays may run
/// side by side: each has its own positions.
/// </summary>
public sealed class PlaySimulation
{
    /// <summary>The colour a look-ahead supposes for one it cannot see: past the palette, so no car ever takes it.</summary>
    const StickmanColor Unseen = (StickmanColor)7;
    /// <summary>How many cars ahead a player counts before a car is simply "far off".</summary>
    const int FarCar = 6;

    readonly Puzzle puzzle;
    readonly int[] seatsBefore;

    public PlaySimulation(Puzzle puzzle)
    {
        this.puzzle = puzzle;
        seatsBefore = new int[puzzle.Cars.Count + 1];
        for (int i = 0; i < puzzle.Cars.Count; i++) seatsBefore[i + 1] = seatsBefore[i] + puzzle.Cars[i].Seats;
    }

    /// <summary>How many taps past the one it chooses <paramref name="player"/> looks at; −1 for the random tapper.</summary>
    public static int Depth(SimulatedPlayer player) => player - SimulatedPlayer.Greedy;

    /// <summary>True when the player wins the sub-level; a tray lost or a board left with nobody who can leave is a loss.</summary>
    public bool Play(SimulatedPlayer player, SeededRandom random)
    {
        int depth = Depth(player);
        var play = new SubLevelPlay(puzzle);
        // What the player sees, then one scratch position per tap it looks at.
        var seen = new SubLevelPlay[depth < 0 ? 0 : depth + 2];
        for (int i = 0; i < seen.Length; i++) seen[i] = new SubLevelPlay(puzzle);
        var weighed = new Dictionary<SeenPosition, int>();
        play.Settle();
        Span<int> taps = stackalloc int[PlayKey.MaxCells];
        while (play.Status == PlayStatus.Playing)
        {
            int count = Legal(play, taps);
            if (count == 0) return false;
            int cell = depth < 0 ? taps[random.Next(count)] : Choose(play, seen, weighed, taps[..count], depth, random);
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

    /// <summary>
    /// The tap after which the longest line of further taps, up to <paramref name="depth"/>, keeps the tray from filling
    /// (<see cref="Reach"/>), and among those the one whose position is worth most (<see cref="Worth"/>); ties drawn at random.
    /// </summary>
    int Choose(SubLevelPlay play, SubLevelPlay[] seen, Dictionary<SeenPosition, int> weighed, ReadOnlySpan<int> taps, int depth, SeededRandom random)
    {
        var view = seen[0];
        view.CopyFrom(play);
        for (int man = 0; man < play.StickmanCount; man++)
            if (play.IsHidden(man) || play.PlaceOf(man) == StickmanPlace.Queued) view.SupposeColor(man, Unseen);
        weighed.Clear();
        Span<int> best = stackalloc int[taps.Length];
        (int reach, int worth) bestValue = (int.MinValue, int.MinValue);
        int ties = 0;
        foreach (var t in taps)
        {
            var after = TapOn(seen, 0, t);
            var value = after.Status switch
            {
                PlayStatus.Won => (depth + 1, int.MaxValue),
                PlayStatus.Lost => (-1, int.MinValue),
                _ => (Reach(seen, weighed, 1, depth), Worth(after)),
            };
            if (value.CompareTo(bestValue) > 0) (bestValue, ties) = (value, 0);
            if (value == bestValue) best[ties++] = t;
        }
        return best[random.Next(ties)];
    }

    /// <summary><paramref name="seen"/>[<paramref name="from"/>] after a tap on <paramref name="cell"/>, settled, in <paramref name="seen"/>[<paramref name="from"/> + 1].</summary>
    static SubLevelPlay TapOn(SubLevelPlay[] seen, int from, int cell)
    {
        var play = seen[from + 1];
        play.CopyFrom(seen[from]);
        play.Tap(cell);
        play.Settle();
        return play;
    }

    /// <summary>How many taps, up to <paramref name="depth"/>, the longest line from the playing position
    /// <paramref name="seen"/>[<paramref name="at"/>] makes before the tray fills or nobody can leave (a win goes all the
    /// way). Taps into the front car are tried first, as a player would, and every position met is weighed once.</summary>
    int Reach(SubLevelPlay[] seen, Dictionary<SeenPosition, int> weighed, int at, int depth)
    {
        var play = seen[at];
        Span<int> taps = stackalloc int[PlayKey.MaxCells];
        int count = Legal(play, taps);
        // Stickmen who can leave stay free as others leave, and a car only ever frees places: when even a line of
        // taps all into the tray keeps a place and a stickman to tap, it goes all the way.
        if (count == 0 || (count >= depth && play.FreePlaces > depth)) return count == 0 ? 0 : depth;
        var key = SeenPosition.Of(play, depth);
        if (weighed.TryGetValue(key, out var known)) return known;
        var carColor = puzzle.Cars[play.FrontCar].Color;
        int reach = 0;
        for (int intoCar = 1; intoCar >= 0 && reach < depth; intoCar--)
            for (int i = 0; i < count && reach < depth; i++)
            {
                if (play.ColorOf(play.On(taps[i])) == carColor != (intoCar == 1)) continue;
                var after = TapOn(seen, at, taps[i]);
                if (after.Status != PlayStatus.Lost)
                    reach = Math.Max(reach, after.Status == PlayStatus.Won ? depth : 1 + Reach(seen, weighed, at + 1, depth - 1));
            }
        weighed[key] = reach;
        return reach;
    }

    /// <summary>What a player sees in a position: seats filled, free tray places, stickmen ready for the front car, and
    /// tray stickmen whose car is still far off or unknown (each holds a place until then).</summary>
    int Worth(SubLevelPlay play)
    {
        var cars = puzzle.Cars;
        int front = play.FrontCar;
        int filled = seatsBefore[front] + play.SeatsGiven(front);
        int ready = 0;
        for (var free = play.FreeStickmen(); free != UInt128.Zero; free &= free - UInt128.One)
            if (play.ColorOf(play.On((int)UInt128.TrailingZeroCount(free))) == cars[front].Color) ready++;
        int seatsLeft = cars[front].Seats - play.SeatsGiven(front);
        Span<int> inTray = stackalloc int[(int)Unseen + 1];
        for (int p = 0; p < play.TrayPlaces; p++)
            if (play.InTray(p) is var man and >= 0) inTray[(int)play.ColorOf(man)]++;
        int waiting = 0;
        for (int c = 0; c < inTray.Length; c++)
        {
            if (inTray[c] == 0) continue;
            int wait = FarCar;
            for (int i = front + 1; i < cars.Count && i - front < FarCar; i++)
                if ((int)cars[i].Color == c) { wait = i - front; break; }
            waiting += inTray[c] * wait;
        }
        return 8 * filled + 6 * play.FreePlaces + 3 * Math.Min(ready, seatsLeft) - 2 * waiting;
    }
}
