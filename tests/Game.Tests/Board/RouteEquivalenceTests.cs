using System.Numerics;
using CsCheck;

/// <summary>The board graph must give the plain rule's routes on any board, tie-breaks included.</summary>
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
    public void Both_searches_give_the_same_route_for_every_slot_twice_in_a_row()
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
        for (int i = 0; i < slots.Count; i++) Twist(slots[i], c.Twists[i]);

        // The outline refresh asks for every slot at once; its answers must be the single searches' answers.
        var free = new bool[board.Nodes.Count];
        new BoardGraph(board.Nodes).FreeSlots(board.JumpNodes, free);
        foreach (var slot in slots)
        {
            int home = board.Nodes.FindIndex(n => n.attachedSlot == slot);
            Assert.Equal(Pathfinder.TryExitRoute(board.Nodes, board.JumpNodes, slot, out _), free[home]);
        }

        foreach (var slot in slots)
            for (int round = 0; round < 2; round++)
            {
                var plainFound = Pathfinder.TryExitRoute(board.Nodes, board.JumpNodes, slot, out var plain);
                var found = board.Controller.TryPath(slot, out var fast);
                Assert.Equal(board.Describe(plain), board.Describe(fast));
                Assert.Equal(plainFound, found);
                Assert.Equal(plainFound, board.Controller.HasFreeRoute(slot));
            }
    }

    /// <summary>What may have happened to a slot meanwhile: walked off, hidden, or standing away from its node's centre.</summary>
    static void Twist(Slot slot, int kind)
    {
        var obj = slot.SceneObject;
        switch (kind)
        {
            case 6: obj.LocalPosition = new Vector3(-0.3f, 0.6f, -0.4f); break;
            case 7: obj.SetParent(null); break;
            case 8: obj.LocalPosition = new Vector3(0.45f, 0.2f, 0); break;
            case 9: obj.SetActive(false); break;
        }
    }
}
