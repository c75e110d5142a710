using Engine.Mathematics;

/// <summary>
/// The route search of one built board, fast: neighbours found once (up, down, right, left, by the same
/// approximate-equality scan as <see cref="Pathfinder"/>), a heap ordered by FCost, then HCost, then entry
/// order, and scratch arrays stamped per query instead of sets. It gives exactly <see cref="Pathfinder"/>'s routes.
/// Built after the board is centred; the board's nodes must not move or change afterwards.
/// </summary>
public sealed class BoardGraph
{
    const int None = -1;

    readonly Node[] nodes;
    readonly Vector3[] positions;
    readonly int[] neighbours;      // 4 per node, None where there is no cell
    readonly int[] fromStart, from; // the nodes that have a node as their neighbour: from[fromStart[i] .. fromStart[i + 1])
    readonly float[] stepCosts;     // matching neighbours
    readonly Dictionary<Node, int> indexOf = [];

    // Per-query scratch; an entry counts only when its stamp equals the current query's.
    int stamp;
    readonly int[] emptyStamp, visitStamp, goalStamp, openStamp, closedStamp;
    readonly bool[] emptyValue;
    readonly float[] g, h, f;
    readonly int[] parent, entry, heap, heapIndex, queue;
    int[] goalOrder;
    float[] goalDistance;

    public BoardGraph(IReadOnlyList<Node> boardNodes)
    {
        int n = boardNodes.Count;
        nodes = [.. boardNodes];
        positions = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            positions[i] = nodes[i].SceneObject.Position;
            indexOf.TryAdd(nodes[i], i);
        }

        neighbours = new int[4 * n];
        stepCosts = new float[4 * n];
        for (int i = 0; i < n; i++)
        {
            FindNeighbour(i, 0, 0, 1);
            FindNeighbour(i, 1, 0, -1);
            FindNeighbour(i, 2, 1, 0);
            FindNeighbour(i, 3, -1, 0);
        }

        // Neighbourhood need not be mutual (it is found by approximate equality), so the way back is listed apart.
        fromStart = new int[n + 1];
        foreach (var v in neighbours) if (v != None) fromStart[v + 1]++;
        for (int i = 0; i < n; i++) fromStart[i + 1] += fromStart[i];
        from = new int[fromStart[n]];
        var filled = new int[n];
        for (int u = 0; u < n; u++)
            for (int side = 0; side < 4; side++)
                if (neighbours[4 * u + side] is var v and not None) from[fromStart[v] + filled[v]++] = u;

        emptyStamp = new int[n]; visitStamp = new int[n]; goalStamp = new int[n];
        openStamp = new int[n]; closedStamp = new int[n];
        emptyValue = new bool[n];
        g = new float[n]; h = new float[n]; f = new float[n];
        parent = new int[n]; entry = new int[n]; heap = new int[n]; heapIndex = new int[n]; queue = new int[n];
        goalOrder = new int[n];
        goalDistance = new float[n];
    }

    /// <summary>The number of nodes of the board.</summary>
    public int Count => nodes.Length;

    void FindNeighbour(int i, int side, float dx, float dy)
    {
        var wantedX = positions[i].X + dx;
        var wantedY = positions[i].Y + dy;
        int found = None;
        for (int j = 0; j < nodes.Length && found == None; j++)
            if (Approximately.Equal(positions[j].X, wantedX) && Approximately.Equal(positions[j].Y, wantedY)) found = j;
        neighbours[4 * i + side] = found;
        if (found != None) stepCosts[4 * i + side] = Distance(i, found);
    }

    float Distance(int a, int b) => MathF.Abs(positions[a].X - positions[b].X) + MathF.Abs(positions[a].Y - positions[b].Y);

    /// <summary>
    /// The route of <paramref name="slot"/> into the exit row, as <see cref="Pathfinder.TryExitRoute"/> finds it.
    /// <paramref name="jumpNodes"/> is only read.
    /// </summary>
    public bool TryPath(Slot slot, List<Node> jumpNodes, out List<Node>? path)
    {
        path = null;
        int start = BeginQuery(slot, jumpNodes);
        int goalCount = OrderGoals(slot.SceneObject.Position, jumpNodes);
        if (goalCount == 0) return false;

        // A search towards an unreachable goal floods the area and fails, so only the first reachable goal needs one.
        Flood(start, stopAtGoal: false);
        for (int k = 0; k < goalCount; k++)
        {
            int goal = goalOrder[k];
            if (goal != start && visitStamp[goal] != stamp) continue;
            path = Search(start, goal);
            return true;
        }
        return false;
    }

    /// <summary>Whether <paramref name="slot"/> has a free route into the exit row. Allocates nothing.</summary>
    public bool HasRoute(Slot slot, List<Node> jumpNodes)
    {
        int start = BeginQuery(slot, jumpNodes);
        return goalStamp[start] == stamp || Flood(start, stopAtGoal: true);
    }

    /// <summary>
    /// Whether the slot on each node of the board has a free route into the exit row, for all of them at once (the outline
    /// refresh after a tap): one flood backwards out of the empty exit-row nodes, then a slot is free when it stands in the
    /// exit row or has a flooded neighbour. The same answers as <see cref="HasRoute"/> for every slot; allocates nothing.
    /// </summary>
    public void FreeSlots(List<Node> jumpNodes, bool[] free)
    {
        NewStamp();
        MarkGoals(jumpNodes);
        int head = 0, tail = 0;
        for (int i = 0; i < nodes.Length; i++)
            if (goalStamp[i] == stamp && IsEmpty(i)) { visitStamp[i] = stamp; queue[tail++] = i; }
        while (head < tail)
        {
            int v = queue[head++];
            for (int k = fromStart[v]; k < fromStart[v + 1]; k++)
            {
                int u = from[k];
                if (visitStamp[u] == stamp || !IsEmpty(u)) continue;
                visitStamp[u] = stamp;
                queue[tail++] = u;
            }
        }
        for (int i = 0; i < nodes.Length; i++)
        {
            bool reached = goalStamp[i] == stamp;
            for (int side = 0; side < 4 && !reached; side++)
            {
                int v = neighbours[4 * i + side];
                reached = v != None && visitStamp[v] == stamp;
            }
            free[i] = reached;
        }
    }

    /// <summary>The board's node at position <paramref name="index"/>, in board order.</summary>
    public Node NodeAt(int index) => nodes[index];

    void NewStamp()
    {
        if (++stamp == int.MaxValue)
        {
            foreach (var a in (int[][])[emptyStamp, visitStamp, goalStamp, openStamp, closedStamp]) Array.Clear(a);
            stamp = 1;
        }
    }

    void MarkGoals(List<Node> jumpNodes)
    {
        for (int k = 0; k < jumpNodes.Count; k++)
            if (indexOf.TryGetValue(jumpNodes[k], out var j)) goalStamp[j] = stamp;
    }

    int BeginQuery(Slot slot, List<Node> jumpNodes)
    {
        NewStamp();
        int start = None;
        for (int i = 0; i < nodes.Length && start == None; i++)
            if (nodes[i].attachedSlot == slot) start = i;
        if (start == None) throw new ArgumentException($"{slot} is attached to no node of the board.", nameof(slot));
        MarkGoals(jumpNodes);
        return start;
    }

    /// <summary>The exit-row nodes of this board, nearest to <paramref name="from"/> first, ties in list order.</summary>
    int OrderGoals(Vector3 from, List<Node> jumpNodes)
    {
        if (jumpNodes.Count > goalOrder.Length)
        {
            goalOrder = new int[jumpNodes.Count];
            goalDistance = new float[jumpNodes.Count];
        }
        int count = 0;
        for (int k = 0; k < jumpNodes.Count; k++)
        {
            // A node of another board can never be reached from this one.
            if (!indexOf.TryGetValue(jumpNodes[k], out var j)) continue;
            var d = Vector3.Distance(from, positions[j]);
            int at = count++;
            while (at > 0 && goalDistance[at - 1] > d)
            {
                goalOrder[at] = goalOrder[at - 1];
                goalDistance[at] = goalDistance[at - 1];
                at--;
            }
            goalOrder[at] = j;
            goalDistance[at] = d;
        }
        return count;
    }

    bool IsEmpty(int i)
    {
        if (emptyStamp[i] != stamp)
        {
            emptyStamp[i] = stamp;
            emptyValue[i] = nodes[i].IsEmpty;
        }
        return emptyValue[i];
    }

    /// <summary>Marks every node reachable from <paramref name="start"/> over empty nodes; with <paramref name="stopAtGoal"/>, stops at the first exit-row node.</summary>
    bool Flood(int start, bool stopAtGoal)
    {
        int head = 0, tail = 0;
        visitStamp[start] = stamp;
        queue[tail++] = start;
        while (head < tail)
        {
            int u = queue[head++];
            for (int side = 0; side < 4; side++)
            {
                int v = neighbours[4 * u + side];
                if (v == None || visitStamp[v] == stamp || !IsEmpty(v)) continue;
                if (stopAtGoal && goalStamp[v] == stamp) return true;
                visitStamp[v] = stamp;
                queue[tail++] = v;
            }
        }
        return false;
    }

    /// <summary>A* from <paramref name="start"/> to a reachable <paramref name="end"/>, with the plain search's tie-breaks.</summary>
    List<Node> Search(int start, int end)
    {
        int count = 0, entries = 0;
        g[start] = 0;
        h[start] = Distance(start, end);
        f[start] = g[start] + h[start];
        entry[start] = entries++;
        openStamp[start] = stamp;
        Push(start, ref count);

        while (count > 0)
        {
            int current = Pop(ref count);
            if (current == end) return Retrace(start, end);
            closedStamp[current] = stamp;

            for (int side = 0; side < 4; side++)
            {
                int n = neighbours[4 * current + side];
                if (n == None || !IsEmpty(n) || closedStamp[n] == stamp) continue;
                var newCost = g[current] + stepCosts[4 * current + side];
                bool inOpen = openStamp[n] == stamp;
                if (inOpen && !(newCost < g[n])) continue;
                g[n] = newCost;
                h[n] = Distance(n, end);
                f[n] = g[n] + h[n];
                parent[n] = current;
                if (inOpen) SiftUp(heapIndex[n]);
                else
                {
                    entry[n] = entries++;
                    openStamp[n] = stamp;
                    Push(n, ref count);
                }
            }
        }
        throw new InvalidOperationException("The flood reached a node the search could not.");
    }

    List<Node> Retrace(int start, int end)
    {
        // Cut at the first exit-row node entered, unless the route starts in the exit row.
        bool cut = !nodes[start].IsJumpNode;
        int length = 0;
        for (int n = end; n != start; n = parent[n]) queue[length++] = n;
        var path = new List<Node>(length);
        for (int k = length - 1; k >= 0; k--)
        {
            path.Add(nodes[queue[k]]);
            if (cut && goalStamp[queue[k]] == stamp) break;
        }
        return path;
    }

    bool Before(int a, int b) =>
        f[a] < f[b] || (f[a] == f[b] && (h[a] < h[b] || (h[a] == h[b] && entry[a] < entry[b])));

    void Push(int node, ref int count)
    {
        heap[count] = node;
        heapIndex[node] = count;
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
}
