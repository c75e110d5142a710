/*
 * Checks the way out that the board finds for a stickman: a list of free nodes from its own node,
 * which is left out, to the first one reached in the top row. The same question is asked of two
 * sources. The controller answers from its rules, which change when a move is made, while
 * Pathfinder reads the nodes and the figures standing on them in the scene. They agree on a fresh
 * board, and some tests then move figures in the scene only, to show where the two part.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Timing;
public class PathCheckTests
{
    /// <summary>
    /// Each case gives its reason, the board, the start cell and the expected route. In [".R.",
    /// "BR."] from (2,2), the nearest exit (1,2) is taken; (1,1) and (1,3) are equally far, so
    /// (1,1) is tried first, but its neighbours (2,1) and (1,2) are both occupied. That leaves "2,3
    /// 1,3".
    /// </summary>
    public static TheoryData<string, string[], int, int, string> Routes => new()
    {
        {
            "in the exit row: an empty route",
            [".R.",
             "..."], 1, 2, ""
        },
        {
            "below an empty exit-row node: that node",
            ["...",
             ".R."], 2, 2, "1,2"
        },
        {
            "nearest exit occupied, the next in board order cut off: the reachable one",
            [".R.",
             "BR."], 2, 2, "2,3 1,3"
        },
        {
            "a route along the exit row ends where it enters it",
            ["G..",
             "RB.",
             "..."], 2, 1, "3,1 3,2 3,3 2,3 1,3"
        },
        {
            "equal routes: right is opened before left",
            ["...",
             ".B.",
             ".R."], 3, 2, "3,3 2,3 1,3"
        },
        {
            // Every staircase to the free corner is as short: cost, then estimate, then entry order (up before right) pick one.
            "many equally short routes: the open list's order picks the one that climbs first",
            ["BBB.",
             "....",
             "....",
             "R..."], 4, 1, "3,1 2,1 2,2 2,3 2,4 1,4"
        },
        {
            "walled in on all four sides: no route",
            ["...",
             ".B.",
             "BRB",
             ".B."], 3, 2, "none"
        },
        {
            "only holes around: no route",
            ["...",
             "#B#",
             "#R#"], 3, 2, "none"
        },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Route_follows_the_rule(string why, string[] rows, int row, int column, string expected)
    {
        var board = TestBoard.Build(rows);
        var slot = board.SlotAt(row, column);

        var found = board.Controller.TryPath(slot, out var path);

        // An empty route counts as found and reads "", while no route reads "none", so a stickman
        // already in the exit row is not mistaken for a blocked one.
        Assert.True(found == (expected != "none"), why);
        Assert.Equal(expected, board.Describe(path));
        Assert.Equal(found, board.Controller.HasFreeRoute(slot));
        // On an untouched board the search over the scene's nodes must give the very same route as
        // the controller, ties included.
        Pathfinder.TryExitRoute(board.Nodes, board.JumpNodes, slot, out var reference);
        Assert.Equal(board.Describe(reference), board.Describe(path));
    }

    // The tray's room beside the route (trayAvailable) needs the real tray: covered when the play loop is assembled.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CheckPath_reports_the_route(bool free)
    {
        // In the blocked board B stands above, left and right of (2,2), and there is no row below
        // it.
        var board = TestBoard.Build(free ? ["...", ".R."] : [".B.", "BRB"]);

        var result = board.Controller.CheckPath(board.SlotAt(2, 2));

        Assert.Equal(free, result.hasPath);
        Assert.Equal(free ? "1,2" : "none", board.Describe(result.path));
    }

    /// <summary>
    /// Both ways leave the node's attachedSlot set, so only the figure's parent or active state
    /// tells that it has gone.
    /// </summary>
    public static TheoryData<string, Action<Slot>> WaysToLeave => new()
    {
        { "walked off (detached)", s => s.SceneObject.SetParent(null) },
        { "hidden (inactive)", s => s.SceneObject.SetActive(false) },
    };

    // The path check over a list of nodes reads what stands on them.
    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void A_node_whose_stickman_left_is_free_though_it_still_names_it(string why, Action<Slot> leave)
    {
        var board = TestBoard.Build(["R..", "B.."]);
        var gone = board.SlotAt(1, 1);
        var blocked = board.SlotAt(2, 1);
        // With R on (1,1), straight up is blocked and the route goes round by (2,2). Once R has
        // left, the direct step to (1,1) wins.
        Assert.Equal("2,2 1,2", NodeRoute(board, blocked));

        leave(gone);

        Assert.True(board.NodeAt(1, 1).IsEmpty, why);
        Assert.Same(gone, board.NodeAt(1, 1).attachedSlot);
        Assert.Equal("1,1", NodeRoute(board, blocked));
    }

    [Fact]
    public void A_destroyed_stickman_frees_its_node_at_the_end_of_the_frame()
    {
        var board = TestBoard.Build(["RB.", "GBB"]);
        var blocked = board.SlotAt(2, 1);
        Assert.Equal("none", NodeRoute(board, blocked));

        board.SlotAt(1, 1).SceneObject.Destroy();
        // Destroy takes effect when the frame ends, so one frame must run before the node reads as
        // free.
        new HeadlessHost(board.Runtime).RunFrames(1);

        Assert.Equal("1,1", NodeRoute(board, blocked));
    }

    // The board asks its rules where everyone stands: a figure out of place in the scene moves nobody, a tap does.
    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void The_board_routes_by_its_rules_not_by_where_figures_stand(string why, Action<Slot> leave)
    {
        var board = TestBoard.Build(["R..", "B.."]);
        var blocked = board.SlotAt(2, 1);

        leave(board.SlotAt(1, 1));
        // The figure has gone from the scene but no move was made, so the rules still hold (1,1)
        // as taken and the route still goes round it.
        Assert.Equal("2,2 1,2", Route(board, blocked));
        Assert.True(board.Controller.HasFreeRoute(blocked), why);

        // The bare board has no track or tray to carry the move out: the rules alone take it.
        board.Controller.Play.Listener = null;
        // The tap makes the move in the rules themselves, which frees (1,1) for the next query.
        Assert.NotEqual(Game.Rules.TapResult.Refused, board.Controller.Play.Tap(board.NodeAt(1, 1).Cell));
        Assert.Equal("1,1", Route(board, blocked));
    }

    [Fact]
    public void Exit_row_nodes_are_tried_nearest_to_where_the_slot_stands()
    {
        // Walking back from the tray, a slot stands far from its node: the goals are ordered from where it is.
        var board = TestBoard.Build([".....", "..B..", "..R.."]);
        var slot = board.SlotAt(3, 3);
        // The nearest goal is (1,3), straight up behind B. The path to it runs 3,4 2,4 1,4 1,3 and
        // is cut at (1,4), where it enters the exit row.
        Assert.Equal("3,4 2,4 1,4", Route(board, slot));

        // Only the figure moves. The route still starts beside its node (3,3), but (1,1) is now
        // the first goal, which turns the route to the left.
        slot.SceneObject.Position = board.NodeAt(1, 1).SceneObject.Position + new Vector3(0, 1, 0);

        Assert.Equal("3,2 2,2 1,2", Route(board, slot));
    }

    [Fact]
    public void A_slot_on_no_node_of_the_board_is_a_caller_error()
    {
        var board = TestBoard.Build(["...", ".R."]);
        var stranger = new SceneObject("Stranger").AddComponent<Slot>();

        // A slot without a node is refused with an exception, not reported as "no path", and the
        // message carries the object's name so that the caller can be traced.
        var error = Assert.Throws<ArgumentException>(() => board.Controller.CheckPath(stranger));
        Assert.Contains("Stranger", error.Message);
    }

    /// <summary>
    /// Asks the search that reads the scene. The returned bool can be dropped, since a missing path
    /// already reads "none".
    /// </summary>
    static string NodeRoute(TestBoard board, Slot slot)
    {
        Pathfinder.TryExitRoute(board.Nodes, board.JumpNodes, slot, out var path);
        return board.Describe(path);
    }

    /// <summary>
    /// Asks the controller, which answers from its rules whatever the figures in the scene do.
    /// </summary>
    static string Route(TestBoard board, Slot slot)
    {
        board.Controller.TryPath(slot, out var path);
        return board.Describe(path);
    }
}
