using System.Numerics;
using CsCheck;

/// <summary>The board's route search must give the plain rule's routes on any board, tie-breaks included.</summary>
public class RouteEquivalenceTests
{
    public sealed record Case(string[] Rows, int[] Twists, Vector3 Offset)
    {
        public override string ToString() =>
            $"offset {Offset}, twists [{string.Join(",", Twists)}]\n" + string.Join("\n", Rows);
    }

    static readonly Gen<Case> cases =
        from width in Gen.Int[1, LevelReader.Columns]
        from height in Gen.Int[1, LevelReader.Rows]
        from cells in Gen.Char["...RRR#"].Array[width * height]
        from twists in Gen.Int[0, 9].Array[width * height]
        from x in Gen.Float[-3f, 3f]
        from y in Gen.Float[-3f, 3f]
        where cells.Contains('.') || cells.Contains('R')
        select new Case(
            Enumerable.Range(0, height).Select(r => new string(cells, r * width, width)).ToArray(),
            twists,
            new Vector3(x, y, 0));

    // A fixed seed: the same 400 boards every run, so the verdict never changes from one run to the next.
    const ulong Seed = 20261224;

    [Fact]
    public void The_search_gives_the_plain_rules_route_for_every_slot_twice_in_a_row()
    {
        var random = new PCG(1, Seed);
        for (int i = 0; i < 400; i++)
        {
            var c = cases.Generate(random, null, out _);
            try { Check(c); }
            catch (Exception e) { throw new Xunit.Sdk.XunitException($"seed {Seed}, case {i}:\n{c}\n{e.Message}"); }
        }
    }

    static void Check(Case c)
    {
        var board = TestBoard.Build(c.Rows, c.Offset);
        var slots = board.Nodes.Where(n => n.attachedSlot != null).Select(n => n.attachedSlot!).ToList();
        // The board answers from its rules, in which every slot still stands where it was built.
        foreach (var slot in slots)
            for (int round = 0; round < 2; round++)
            {
                var plain = PlainRoute(board.Nodes, slot);
                var found = board.Controller.TryPath(slot, out var fast);
                Assert.Equal(board.Describe(plain), board.Describe(fast));
                Assert.Equal(plain != null, found);
                Assert.Equal(found, board.Controller.HasFreeRoute(slot));
            }

        // The path check over nodes reads the scene, where slots may have walked off or been hidden.
        for (int i = 0; i < slots.Count; i++) Twist(slots[i], c.Twists[i]);
        foreach (var slot in slots)
            for (int round = 0; round < 2; round++)
            {
                var plain = PlainRoute(board.Nodes, slot);
                Assert.Equal(board.Describe(plain), board.Describe(Pathfinder.TryExitRoute(board.Nodes, board.JumpNodes, slot, out var face) ? face : null));
            }
    }

    /// <summary>What may have happened to a slot meanwhile: walked off or hidden, so its node reads empty.</summary>
    static void Twist(Slot slot, int kind)
    {
        var obj = slot.SceneObject;
        switch (kind)
        {
            case 7: obj.SetParent(null); break;
            case 9: obj.SetActive(false); break;
        }
    }

    /// <summary>
    /// The route rule written the plain way: exit-row nodes nearest first (ties in board order); for each, A* with the
    /// open list re-sorted on every step (cost, then estimate, then the order nodes joined it) and every neighbour
    /// (up, down, right, left) found by scanning all nodes; the first route found, cut where it enters the exit row.
    /// </summary>
    static List<Node>? PlainRoute(List<Node> nodes, Slot slot)
    {
        var start = nodes.First(n => n.attachedSlot == slot);
        int top = nodes.Min(n => n.Row);
        float Distance(Node a, Node b) => Math.Abs(a.Row - b.Row) + Math.Abs(a.Column - b.Column);
        foreach (var goal in nodes.Where(n => n.Row == top).OrderBy(n => (n.Row - start.Row) * (n.Row - start.Row) + (n.Column - start.Column) * (n.Column - start.Column)))
        {
            var g = new Dictionary<Node, float> { [start] = 0 };
            var h = new Dictionary<Node, float> { [start] = Distance(start, goal) };
            var parent = new Dictionary<Node, Node>();
            var open = new List<Node> { start };
            var closed = new HashSet<Node>();
            while (open.Count > 0)
            {
                var current = open.OrderBy(n => g[n] + h[n]).ThenBy(n => h[n]).First();
                if (current == goal)
                {
                    var reversed = new List<Node>();
                    for (var n = goal; n != start; n = parent[n]) reversed.Add(n);
                    reversed.Reverse();
                    int cut = start.Row == top ? reversed.Count : reversed.FindIndex(n => n.Row == top) + 1;
                    return reversed.Take(cut).ToList();
                }
                open.Remove(current);
                closed.Add(current);
                foreach (var (dr, dc) in new[] { (-1, 0), (1, 0), (0, 1), (0, -1) })
                {
                    var next = nodes.FirstOrDefault(n => n.Row == current.Row + dr && n.Column == current.Column + dc);
                    if (next == null || !next.IsEmpty || closed.Contains(next)) continue;
                    var cost = g[current] + 1;
                    bool inOpen = open.Contains(next);
                    if (inOpen && cost >= g[next]) continue;
                    (g[next], h[next], parent[next]) = (cost, Distance(next, goal), current);
                    if (!inOpen) open.Add(next);
                }
            }
        }
        return null;
    }
}
