using Engine.Mathematics;

/// <summary>
/// The route rule written the plain way: A* over the board's node list, the open list re-sorted on every step
/// and every neighbour found by scanning all nodes. The game asks <see cref="BoardGraph"/>, which must give
/// exactly these routes; this class is the rule it is checked against.
/// </summary>
public static class Pathfinder
{
    static readonly Vector2[] offsets = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    /// <summary>
    /// The route from <paramref name="startNode"/> to <paramref name="endNode"/> over empty nodes, cut at the first
    /// node of <paramref name="jumpNodes"/>; null when the end cannot be reached. May rewrite <paramref name="jumpNodes"/>.
    /// </summary>
    public static List<Node>? GetPath(List<Node> allNodes, Node startNode, Node endNode, List<Node> jumpNodes)
    {
        var openList = new List<Node> { startNode };
        var closedSet = new HashSet<Node>();
        startNode.GCost = 0;
        startNode.HCost = GetDistance(startNode, endNode);

        while (openList.Count > 0)
        {
            var current = openList.OrderBy(n => n.FCost).ThenBy(n => n.HCost).First();
            if (current == endNode) return RetracePath(startNode, endNode, jumpNodes);

            openList.Remove(current);
            closedSet.Add(current);

            foreach (var neighbor in GetNeighbors(current, allNodes))
            {
                if (!neighbor.IsEmpty || closedSet.Contains(neighbor)) continue;
                var newCost = current.GCost + GetDistance(current, neighbor);
                var inOpen = openList.Contains(neighbor);
                if (newCost < neighbor.GCost || !inOpen)
                {
                    neighbor.GCost = newCost;
                    neighbor.HCost = GetDistance(neighbor, endNode);
                    neighbor.Parent = current;
                    if (!inOpen) openList.Add(neighbor);
                }
            }
        }
        return null;
    }

    /// <summary>The route found, first step first, ending at the first exit-row node it enters.</summary>
    public static List<Node> RetracePath(Node startNode, Node endNode, List<Node> jumpNodes)
    {
        if (startNode.IsJumpNode)
        {
            jumpNodes.Clear();
            jumpNodes.Add(startNode);
        }

        var reversed = new List<Node>();
        for (var n = endNode; n != startNode; n = n.Parent!) reversed.Add(n);
        reversed.Reverse();

        var path = new List<Node>();
        foreach (var n in reversed)
        {
            path.Add(n);
            if (jumpNodes.Contains(n)) break;
        }
        return path;
    }

    /// <summary>The nodes above, below, right and left of <paramref name="node"/>, in that order, where they exist.</summary>
    public static List<Node> GetNeighbors(Node node, List<Node> allNodes)
    {
        var result = new List<Node>();
        var p = node.SceneObject.Position;
        foreach (var offset in offsets)
        {
            var wantedX = p.X + offset.X;
            var wantedY = p.Y + offset.Y;
            var found = allNodes.FirstOrDefault(n =>
            {
                var q = n.SceneObject.Position;
                return Approximately.Equal(q.X, wantedX) && Approximately.Equal(q.Y, wantedY);
            });
            if (found != null) result.Add(found);
        }
        return result;
    }

    /// <summary>Manhattan distance in the board plane.</summary>
    public static float GetDistance(Node nodeA, Node nodeB)
    {
        var a = nodeA.SceneObject.Position;
        var b = nodeB.SceneObject.Position;
        return MathF.Abs(a.X - b.X) + MathF.Abs(a.Y - b.Y);
    }

    /// <summary>
    /// The board's route rule for one slot: exit-row nodes tried nearest first (straight-line distance from the slot,
    /// ties in board order), the first route found wins. False with a null route when none exists.
    /// </summary>
    public static bool TryExitRoute(List<Node> allNodes, List<Node> jumpNodes, Slot slot, out List<Node>? path)
    {
        path = null;
        var start = allNodes.FirstOrDefault(n => n.attachedSlot == slot)
            ?? throw new ArgumentException($"{slot} is attached to no node of the board.", nameof(slot));
        var from = slot.SceneObject.Position;
        var goals = jumpNodes.OrderBy(n => Vector3.Distance(from, n.SceneObject.Position)).ToList();
        for (int i = 0; i < goals.Count; i++)
        {
            path = GetPath(allNodes, start, goals[i], goals);
            if (path != null) break;
        }
        return path != null;
    }
}
