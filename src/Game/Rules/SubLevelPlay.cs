namespace Game.Rules;

/// <summary>
/// The rules of one sub-level and where everything stands: stickmen on cells, in generator queues, in tray places and
/// in car seats; the car queue and the tray with its locked places. Every decision of play is taken here (which seat
/// or place, what a generator releases, which car calls whom, when the sub-level is won or lost); the scene animates
/// what it hears and reports back when an animation ends (<see cref="Land"/>, <see cref="Depart"/>,
/// <see cref="Arrive"/>), while level design calls <see cref="Settle"/> after each tap to let all of that happen at once.
/// Stickmen are numbered: the board's in board order, then each generator's queue in order. Taps allocate nothing.
/// </summary>
public sealed partial class SubLevelPlay
{
    const int None = Puzzle.None;

    readonly Routes routes;
    readonly Puzzle puzzle;
    readonly int[] queueStart, seatStart;
    readonly UInt128 generatorCells;

    readonly Func<StickmanColor>? drawColor;

    // Stickmen.
    readonly StickmanColor[] color;
    readonly bool[] hidden;
    readonly StickmanPlace[] place;
    readonly int[] at, seatOf, home;
    readonly bool[] landed;
    // Cells: who stands there, and who stood there last (the magnet's board order reads that).
    readonly int[] standing, attached;
    UInt128 occupied;
    // The empty cells a stickman may walk out over and the cells beside them, grown as stickmen leave and found anew when one
    // stands: searches ask for the free stickmen after every tap.
    UInt128 reachable, besideReachable;
    bool reachableKnown;
    // Generators: the next queue entry.
    readonly int[] nextEntry;
    // Tray places, left to right: who holds each (−1 free), and which are open.
    readonly int[] tray;
    readonly bool[] open;
    // Cars: the front one, seats given and landed per car, and who has each seat.
    int front;
    bool arrived;
    readonly int[] given, seated, seatMan;
    // The move undo takes back, and the last tap into the tray, which becomes that move once the board has settled.
    int undoMan = None, undoCell = None, undoPlace = None, lastToTray = None;

    /// <param name="rewardedPlaces">Tray places locked at the start, after the open ones.</param>
    /// <param name="drawColor">Draws the colour of a random queue entry when it is released; without it, the first level colour.</param>
    public SubLevelPlay(Puzzle puzzle, int rewardedPlaces = 0, Func<StickmanColor>? drawColor = null)
    {
        this.puzzle = puzzle;
        this.drawColor = drawColor;
        routes = new Routes(puzzle);
        int cells = puzzle.Cells.Count;
        for (int i = 0; i < cells; i++)
            if (puzzle.Cells[i].Type == SlotType.Generator) generatorCells |= UInt128.One << i;
        int onBoard = puzzle.Cells.Count(c => c.Type == SlotType.Stickman);
        queueStart = new int[puzzle.Generators.Count + 1];
        queueStart[0] = onBoard;
        for (int g = 0; g < puzzle.Generators.Count; g++) queueStart[g + 1] = queueStart[g] + puzzle.Generators[g].Queue.Length;
        int men = queueStart[^1];
        color = new StickmanColor[men]; hidden = new bool[men]; place = new StickmanPlace[men];
        at = new int[men]; seatOf = new int[men]; home = new int[men]; landed = new bool[men];
        standing = new int[cells]; attached = new int[cells];
        nextEntry = new int[puzzle.Generators.Count];
        tray = new int[puzzle.TraySlotCount + rewardedPlaces];
        open = new bool[tray.Length];
        seatStart = new int[puzzle.Cars.Count + 1];
        for (int c = 0; c < puzzle.Cars.Count; c++) seatStart[c + 1] = seatStart[c] + puzzle.Cars[c].Seats;
        given = new int[puzzle.Cars.Count + 1]; seated = new int[puzzle.Cars.Count + 1];
        seatMan = new int[seatStart[^1]];
        Reset();
    }

    /// <summary>Hears every event from now on; null hears nothing.</summary>
    public IPlayListener? Listener { get; set; }

    public Puzzle Puzzle => puzzle;
    public Routes Routes => routes;
    public PlayStatus Status { get; private set; }
    public int StickmanCount => color.Length;

    /// <summary>The car at the front (its index in the queue); equal to the number of cars once all have left.</summary>
    public int FrontCar => front;
    public int SeatsGiven(int car) => given[car];

    public int TrayPlaces => tray.Length;
    public bool IsOpen(int place) => open[place];
    /// <summary>The stickman holding tray place <paramref name="index"/>, or −1.</summary>
    public int InTray(int index) => tray[index];
    public int FreePlaces
    {
        get
        {
            int free = 0;
            for (int i = 0; i < tray.Length; i++) if (open[i] && tray[i] == None) free++;
            return free;
        }
    }

    /// <summary>The stickman standing on <paramref name="cell"/>, or −1.</summary>
    public int On(int cell) => standing[cell];
    public StickmanColor ColorOf(int stickman) => color[stickman];
    /// <summary>A mystery stickman that has not shown its colour yet.</summary>
    public bool IsHidden(int stickman) => hidden[stickman];
    public StickmanPlace PlaceOf(int stickman) => place[stickman];
    /// <summary>The cell, the tray place or the car of <paramref name="stickman"/>, as its <see cref="PlaceOf"/> says.</summary>
    public int Where(int stickman) => at[stickman];
    /// <summary>The next entry of generator <paramref name="g"/>'s queue to release.</summary>
    public int NextEntry(int g) => nextEntry[g];

    /// <summary>The cells holding a stickman.</summary>
    public UInt128 Occupied => occupied;

    /// <summary>The cells no route may cross: those holding a stickman, and generators.</summary>
    public UInt128 Blocked => occupied | generatorCells;

    /// <summary>The cells whose stickman has a free route out now.</summary>
    public UInt128 FreeStickmen()
    {
        if (!reachableKnown)
        {
            reachable = routes.Reachable(Blocked);
            besideReachable = routes.Beside(reachable);
            reachableKnown = true;
        }
        return routes.FreeBeside(occupied, besideReachable);
    }

    /// <summary>The cells a tap is accepted on: a free route, and a free tray place even when the car would take the stickman.</summary>
    public UInt128 LegalTaps() => Status == PlayStatus.Playing && FreePlaces > 0 ? FreeStickmen() : 0;

    /// <summary>Back to the board as built: every generator's first release, the first car at the front.</summary>
    public void Reset()
    {
        Array.Fill(standing, None);
        Array.Fill(attached, None);
        Array.Fill(tray, None);
        Array.Fill(seatMan, None);
        Array.Clear(nextEntry);
        Array.Clear(given);
        Array.Clear(seated);
        Array.Clear(landed);
        Array.Fill(seatOf, None);
        Array.Fill(home, None);
        for (int p = 0; p < open.Length; p++) open[p] = p < puzzle.TraySlotCount;
        occupied = 0;
        reachableKnown = false;
        front = 0;
        arrived = false;
        undoMan = undoCell = undoPlace = lastToTray = None;
        Status = puzzle.Cars.Count == 0 ? PlayStatus.Won : PlayStatus.Playing;
        int man = 0;
        for (int i = 0; i < puzzle.Cells.Count; i++)
        {
            var cell = puzzle.Cells[i];
            if (cell.Type != SlotType.Stickman) continue;
            color[man] = cell.Color;
            hidden[man] = cell.IsMystery;
            Stand(man++, i);
        }
        for (int g = 0; g < puzzle.Generators.Count; g++)
            for (int k = 0; k < puzzle.Generators[g].Queue.Length; k++)
            {
                int id = queueStart[g] + k;
                color[id] = puzzle.Generators[g].Queue[k] ?? puzzle.LevelColors.FirstOrDefault();
                home[id] = None;
                hidden[id] = false;
                place[id] = StickmanPlace.Queued;
                at[id] = g;
            }
        for (int g = 0; g < puzzle.Generators.Count; g++) Release(g);
        Reveal();
    }

    /// <summary>Takes over <paramref name="other"/>'s position (a play of the same puzzle); allocates nothing. The listener stays.</summary>
    public void CopyFrom(SubLevelPlay other)
    {
        if (other.puzzle != puzzle) throw new ArgumentException("Only a play of the same sub-level can be copied.", nameof(other));
        other.color.CopyTo(color, 0); other.hidden.CopyTo(hidden, 0); other.place.CopyTo(place, 0);
        other.at.CopyTo(at, 0); other.seatOf.CopyTo(seatOf, 0); other.home.CopyTo(home, 0); other.landed.CopyTo(landed, 0);
        other.standing.CopyTo(standing, 0); other.attached.CopyTo(attached, 0);
        other.nextEntry.CopyTo(nextEntry, 0); other.tray.CopyTo(tray, 0); other.open.CopyTo(open, 0);
        other.given.CopyTo(given, 0); other.seated.CopyTo(seated, 0); other.seatMan.CopyTo(seatMan, 0);
        (occupied, reachable, besideReachable, reachableKnown) = (other.occupied, other.reachable, other.besideReachable, other.reachableKnown);
        (front, arrived, Status) = (other.front, other.arrived, other.Status);
        (undoMan, undoCell, undoPlace, lastToTray) = (other.undoMan, other.undoCell, other.undoPlace, other.lastToTray);
    }

    /// <summary>What a look-ahead on a copy takes <paramref name="stickman"/>'s colour to be: a player planning ahead
    /// cannot know a colour still hidden, so it supposes one no car has.</summary>
    public void SupposeColor(int stickman, StickmanColor supposed) => color[stickman] = supposed;

    void Stand(int man, int cell)
    {
        place[man] = StickmanPlace.Cell;
        at[man] = cell;
        home[man] = cell;
        standing[cell] = man;
        attached[cell] = man;
        occupied |= UInt128.One << cell;
        reachableKnown = false;
    }

    void Leave(int cell)
    {
        standing[cell] = None;
        occupied &= ~(UInt128.One << cell);
        if (!reachableKnown) return;
        var grown = routes.Emptied(reachable, cell, Blocked);
        besideReachable |= routes.Beside(grown & ~reachable);
        reachable = grown;
    }

    /// <summary>The generator that releases onto an emptied <paramref name="cell"/> sends its next stickman there.</summary>
    void Release(int g)
    {
        var gen = puzzle.Generators[g];
        int cell = gen.ReleaseCell;
        if (cell == None || puzzle.ReleasedBy[cell] != g || standing[cell] != None || nextEntry[g] >= gen.Queue.Length) return;
        int man = queueStart[g] + nextEntry[g]++;
        if (gen.Queue[man - queueStart[g]] == null && drawColor != null) color[man] = drawColor();
        Stand(man, cell);
        Raise(new PlayEvent(PlayEventKind.Released, man, cell, g));
    }

    void ReleaseOnto(int cell)
    {
        if (puzzle.ReleasedBy[cell] is var g and not None) Release(g);
    }

    /// <summary>Every mystery stickman with a free route shows its colour, for good.</summary>
    void Reveal()
    {
        for (var free = FreeStickmen(); free != 0; free &= free - 1)
        {
            int cell = (int)UInt128.TrailingZeroCount(free);
            int man = standing[cell];
            if (!hidden[man]) continue;
            hidden[man] = false;
            Raise(new PlayEvent(PlayEventKind.Revealed, man, cell));
        }
    }

    void Raise(in PlayEvent e) => Listener?.Heard(e);
}
