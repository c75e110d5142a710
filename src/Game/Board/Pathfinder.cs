namespace Game.Board;

/// <summary>
/// The route rule on a list of nodes, for callers that hold nodes rather than a board: each call reads the nodes'
/// rows and columns and what stands on them, and asks the board's one route search (<see cref="Routes"/>).
/// </summary>
public static class Pathfinder
{
    /// <summary>
    /// The route from <paramref name="startNode"/> to <paramref name="endNode"/> over empty nodes, cut at the first
    /// node of the exit row (<paramref name="jumpNodes"/>) unless it starts there; null when the end cannot be reached.
    /// </summary>
    public static List<Node>? GetPath(List<Node> allNodes, Node startNode, Node endNode, List<Node> jumpNodes)
    {
        var (routes, blocked) = Board(allNodes, jumpNodes);
        var route = new List<int>();
        return routes.TryRouteTo(allNodes.IndexOf(startNode), allNodes.IndexOf(endNode), blocked, route) ? [.. route.Select(i => allNodes[i])] : null;
    }

    /// <summary>The nodes above, below, right and left of <paramref name="node"/>, in that order, where they exist.</summary>
    public static List<Node> GetNeighbors(Node node, List<Node> allNodes)
    {
        var result = new List<Node>();
        foreach (var (dr, dc) in (ReadOnlySpan<(int, int)>)[(-1, 0), (1, 0), (0, 1), (0, -1)])
            if (allNodes.FirstOrDefault(n => n.Row == node.Row + dr && n.Column == node.Column + dc) is { } found) result.Add(found);
        return result;
    }

    /// <summary>Manhattan distance in cells.</summary>
    public static float GetDistance(Node nodeA, Node nodeB) => Math.Abs(nodeA.Row - nodeB.Row) + Math.Abs(nodeA.Column - nodeB.Column);

    /// <summary>
    /// The board's route rule for one slot: exit-row nodes tried nearest first (straight-line distance from the slot's
    /// node, ties in board order), the first route found wins. False with a null route when none exists.
    /// </summary>
    public static bool TryExitRoute(List<Node> allNodes, List<Node> jumpNodes, Slot slot, out List<Node>? path)
    {
        path = null;
        int start = allNodes.FindIndex(n => n.attachedSlot == slot);
        if (start < 0) throw new ArgumentException($"{slot} is attached to no node of the board.", nameof(slot));
        var (routes, blocked) = Board(allNodes, jumpNodes);
        var route = new List<int>();
        if (!routes.TryRoute(start, blocked, route)) return false;
        path = [.. route.Select(i => allNodes[i])];
        return true;
    }

    /// <summary>The nodes as a board of cells (its exit row, the topmost, is <paramref name="jumpNodes"/>), and the cells something stands on.</summary>
    static (Routes, UInt128) Board(List<Node> allNodes, List<Node> jumpNodes)
    {
        if (allNodes.Count > 0 && jumpNodes.Any(j => j.Row != allNodes.Min(n => n.Row)))
            throw new ArgumentException("The exit row is the board's topmost row.", nameof(jumpNodes));
        var cells = allNodes.Select(n => new Cell(n.Row, n.Column, SlotType.Empty)).ToList();
        var puzzle = new Puzzle(cells, new Dictionary<(int, int), StickmanColor?[]>(), [], 1, []);
        UInt128 blocked = 0;
        for (int i = 0; i < allNodes.Count; i++)
            if (!allNodes[i].IsEmpty) blocked |= UInt128.One << i;
        return (new Routes(puzzle), blocked);
    }
}
