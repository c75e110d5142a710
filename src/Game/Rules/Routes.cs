namespace Game.Rules;

/// <summary>
/// The board's one route search, over the integer cells of a <see cref="Puzzle"/>. A stickman may step up, down, right
/// or left onto an empty cell; it leaves by the exit row. Its route goes to the exit cell nearest to it (straight-line
/// distance, ties in board order) that it can reach, found by A* with Manhattan steps whose ties go to the smaller
/// estimate, then to the cell found first, and it stops at the first exit cell it enters. Cells are told apart by
/// their index; what stands where is a mask of blocked cells (stickmen and generators), so every query but the route
/// itself allocates nothing.
/// </summary>
public sealed class Routes
{
    const int None = Puzzle.None;

    readonly Puzzle puzzle;
    readonly int[] neighbours;
    // Per cell, its neighbours as a mask: the floods below step a whole side at once.
    readonly UInt128[] around;
    readonly int[] exits;
    readonly UInt128 exitMask;

    // Per-query scratch.
    readonly int[] queue, goalOrder, g, h, parent, entry, heap, heapIndex;
    UInt128 open, closed;

    public Routes(Puzzle puzzle)
    {
        if (puzzle.Cells.Count > 128) throw new ArgumentException($"A board of {puzzle.Cells.Count} cells is larger than the 128 a route search holds.", nameof(puzzle));
        this.puzzle = puzzle;
        neighbours = puzzle.Neighbours;
        int n = puzzle.Cells.Count;
        around = new UInt128[n];
        for (int i = 0; i < n; i++)
            for (int side = 0; side < 4; side++)
                if (neighbours[4 * i + side] is var v and not None) around[i] |= UInt128.One << v;
        exits = [.. Enumerable.Range(0, n).Where(i => puzzle.InExitRow[i])];
        foreach (var e in exits) exitMask |= UInt128.One << e;
        queue = new int[n]; goalOrder = new int[n];
        g = new int[n]; h = new int[n]; parent = new int[n]; entry = new int[n]; heap = new int[n]; heapIndex = new int[n];
    }

    /// <summary>The cells a stickman may walk out over while <paramref name="blocked"/> cells are taken: the empty cells
    /// joined to the empty exit cells. A stickman is free when it stands in the exit row or beside one of them.</summary>
    public UInt128 Reachable(UInt128 blocked) => Flood(exitMask & ~blocked, blocked);

    /// <summary><paramref name="reachable"/> (<see cref="Reachable"/>) after <paramref name="cell"/> was emptied, flooding
    /// only what joins it anew.</summary>
    public UInt128 Emptied(UInt128 reachable, int cell, UInt128 blocked) =>
        Bit(exitMask, cell) || (around[cell] & reachable) != 0 ? reachable | Flood(UInt128.One << cell, blocked | reachable) : reachable;

    /// <summary>The cells beside any of <paramref name="cells"/>.</summary>
    public UInt128 Beside(UInt128 cells)
    {
        UInt128 beside = 0;
        for (; cells != 0; cells &= cells - 1) beside |= around[(int)UInt128.TrailingZeroCount(cells)];
        return beside;
    }

    /// <summary>Of <paramref name="standing"/>, the stickmen free to leave, <paramref name="besideReachable"/> being the
    /// cells beside the <see cref="Reachable"/> ones.</summary>
    public UInt128 FreeBeside(UInt128 standing, UInt128 besideReachable) => standing & (exitMask | besideReachable);

    /// <summary>
    /// Whether a stickman on <paramref name="start"/> has a free route out. The flood from it stops at the first empty
    /// exit cell it reaches: on a crowded board a handful of cells.
    /// </summary>
    public bool HasRoute(int start, UInt128 blocked) =>
        Bit(exitMask, start) || (Flood(UInt128.One << start, blocked, stopAt: exitMask) & exitMask) != 0;

    /// <summary>
    /// The route of a stickman on <paramref name="start"/>, first step first, ending in the exit row (empty when it stands
    /// there), into <paramref name="route"/>; false, with <paramref name="route"/> empty, when it has none. The exit cells
    /// are tried nearest to where the stickman is: <paramref name="from"/> (in cells: row, column and height above the
    /// board) when it has stepped off its cell, such as on its way back from the tray; its cell otherwise.
    /// </summary>
    public bool TryRoute(int start, UInt128 blocked, List<int> route, (double Row, double Column, double Height)? from = null)
    {
        route.Clear();
        var reached = Flood(UInt128.One << start, blocked);
        int goals = OrderGoals(from ?? (puzzle.Cells[start].Row, puzzle.Cells[start].Column, 0));
        for (int k = 0; k < goals; k++)
        {
            int goal = goalOrder[k];
            if (goal != start && !Bit(reached, goal)) continue;
            Search(start, goal, blocked, route);
            return true;
        }
        return false;
    }

    /// <summary>The route of a stickman on <paramref name="start"/> to <paramref name="end"/>, cut as <see cref="TryRoute"/> cuts it; false when <paramref name="end"/> is out of reach.</summary>
    public bool TryRouteTo(int start, int end, UInt128 blocked, List<int> route)
    {
        route.Clear();
        if (end != start && !Bit(Flood(UInt128.One << start, blocked), end)) return false;
        Search(start, end, blocked, route);
        return true;
    }

    /// <summary>
    /// The cells reached from <paramref name="seeds"/> over cells that are not <paramref name="blocked"/>, the seeds included;
    /// cut short once a cell of <paramref name="stopAt"/> is reached, when the caller only asks whether one is.
    /// </summary>
    UInt128 Flood(UInt128 seeds, UInt128 blocked, UInt128 stopAt = default)
    {
        UInt128 reached = seeds;
        int top = 0;
        for (var s = seeds; s != 0; s &= s - 1) queue[top++] = (int)UInt128.TrailingZeroCount(s);
        while (top > 0)
        {
            var fresh = around[queue[--top]] & ~blocked & ~reached;
            reached |= fresh;
            if ((fresh & stopAt) != 0) return reached;
            for (; fresh != 0; fresh &= fresh - 1) queue[top++] = (int)UInt128.TrailingZeroCount(fresh);
        }
        return reached;
    }

    /// <summary>The exit cells, nearest to <paramref name="from"/> first, ties in board order.</summary>
    int OrderGoals((double Row, double Column, double Height) from)
    {
        int count = 0;
        foreach (var e in exits)
        {
            double d = SquaredDistance(from, e);
            int at = count++;
            while (at > 0 && SquaredDistance(from, goalOrder[at - 1]) > d)
            {
                goalOrder[at] = goalOrder[at - 1];
                at--;
            }
            goalOrder[at] = e;
        }
        return count;
    }

    double SquaredDistance((double Row, double Column, double Height) from, int cell)
    {
        double dr = from.Row - puzzle.Cells[cell].Row, dc = from.Column - puzzle.Cells[cell].Column;
        return dr * dr + dc * dc + from.Height * from.Height;
    }

    int Manhattan(int a, int b) =>
        Math.Abs(puzzle.Cells[a].Row - puzzle.Cells[b].Row) + Math.Abs(puzzle.Cells[a].Column - puzzle.Cells[b].Column);

    void Search(int start, int end, UInt128 blocked, List<int> route)
    {
        int count = 0, entries = 0;
        open = closed = 0;
        g[start] = 0;
        h[start] = Manhattan(start, end);
        entry[start] = entries++;
        open |= UInt128.One << start;
        Push(start, ref count);
        while (count > 0)
        {
            int current = Pop(ref count);
            if (current == end)
            {
                Retrace(start, end, route);
                return;
            }
            closed |= UInt128.One << current;
            for (int side = 0; side < 4; side++)
            {
                int n = neighbours[4 * current + side];
                if (n == None || Bit(blocked, n) || Bit(closed, n)) continue;
                int cost = g[current] + 1;
                bool inOpen = Bit(open, n);
                if (inOpen && cost >= g[n]) continue;
                g[n] = cost;
                h[n] = Manhattan(n, end);
                parent[n] = current;
                if (inOpen) SiftUp(heapIndex[n]);
                else
                {
                    entry[n] = entries++;
                    open |= UInt128.One << n;
                    Push(n, ref count);
                }
            }
        }
        throw new InvalidOperationException("The flood reached a cell the search could not.");
    }

    void Retrace(int start, int end, List<int> route)
    {
        // Cut at the first exit cell entered, unless the route starts in the exit row.
        bool cut = !Bit(exitMask, start);
        int length = 0;
        for (int n = end; n != start; n = parent[n]) queue[length++] = n;
        for (int k = length - 1; k >= 0; k--)
        {
            route.Add(queue[k]);
            if (cut && Bit(exitMask, queue[k])) break;
        }
    }

    bool Before(int a, int b)
    {
        int fa = g[a] + h[a], fb = g[b] + h[b];
        return fa < fb || (fa == fb && (h[a] < h[b] || (h[a] == h[b] && entry[a] < entry[b])));
    }

    void Push(int cell, ref int count)
    {
        heap[count] = cell;
        heapIndex[cell] = count;
        SiftUp(count++);
    }

    int Pop(ref int count)
    {
        int top = heap[0];
        heap[0] = heap[--count];
        heapIndex[heap[0]] = 0;
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1, r = l + 1, best = i;
            if (l < count && Before(heap[l], heap[best])) best = l;
            if (r < count && Before(heap[r], heap[best])) best = r;
            if (best == i) return top;
            Swap(i, best);
            i = best;
        }
    }

    void SiftUp(int i)
    {
        while (i > 0)
        {
            int up = (i - 1) / 2;
            if (!Before(heap[i], heap[up])) return;
            Swap(i, up);
            i = up;
        }
    }

    void Swap(int a, int b)
    {
        (heap[a], heap[b]) = (heap[b], heap[a]);
        heapIndex[heap[a]] = a;
        heapIndex[heap[b]] = b;
    }

    /// <summary>Whether <paramref name="mask"/> holds cell <paramref name="i"/>.</summary>
    public static bool Bit(UInt128 mask, int i) => ((mask >> i) & UInt128.One) != UInt128.Zero;
}
