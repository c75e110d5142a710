/*
 * Checks how a level's authored cells become a playable board of nodes and slots. Boards come
 * either from rows of characters through TestBoard.Build, or from a template made by hand here
 * when exact positions or settings matter. In the second case the template goes into LoadedLevel
 * first, and InstantiateSubLevel then builds the board whose nodes are read from LoadedLevelNodes.
 * The tests cover grid places, the exit row, centring, the spacing between sub-levels and the
 * refusal of a level with no active cell.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Timing;

public class BoardBuildTests
{
    [Fact]
    public void Cells_become_nodes_in_board_order_with_their_slots_on_them()
    {
        var board = TestBoard.Build(["R.#", "#.B"]);
        var template = board.Controller.CurrentLevelTemplate!;

        // The rows have six characters, but '#' is a hole that gets no node; '.' does get one,
        // with no slot on it.
        Assert.Equal(4, board.Nodes.Count);
        Assert.Equal(new Vector3(-4, 5.5f, 0), board.NodeAt(1, 1).SceneObject.Position);
        // x is column - 5 and y is 6.5 - row, so row 2, column 3 stands at (-2, 4.5).
        Assert.Equal(new Vector3(-2, 4.5f, 0), board.NodeAt(2, 3).SceneObject.Position);
        Assert.Same(board.Controller.SceneObject, template.SceneObject.Parent);
        foreach (var node in board.Nodes) Assert.Same(template.SceneObject, node.SceneObject.Parent);

        var slot = board.SlotAt(1, 1);
        Assert.Same(board.NodeAt(1, 1), slot.Node);
        Assert.Same(board.NodeAt(1, 1).SceneObject, slot.SceneObject.Parent);
        Assert.Equal(Vector3.Zero, slot.SceneObject.LocalScale);
        Assert.Null(board.NodeAt(1, 2).attachedSlot);
        Assert.True(board.NodeAt(1, 2).IsEmpty);
        Assert.False(board.NodeAt(1, 1).IsEmpty);

        // The authoring components are looked for after one frame, so their removal may be
        // deferred until then.
        new HeadlessHost(board.Runtime).RunFrames(1);
        Assert.Empty(template.GetComponentsInChildren<EditorSlot>(includeInactive: true));
    }

    /// <summary>
    /// Rows count from the top, and the exit row takes in both occupied and empty nodes. Holes are
    /// left out, so "#.#" gives 1,2 alone.
    /// </summary>
    public static TheoryData<string, string[], string> ExitRows => new()
    {
        { "a single row is the exit row", ["R.B"], "1,1 1,2 1,3" },
        { "holes in the top row", ["#.#", "R.B"], "1,2" },
        { "empty and occupied nodes alike", ["RB.", "..."], "1,1 1,2 1,3" },
    };

    [Theory]
    [MemberData(nameof(ExitRows))]
    public void The_exit_row_is_every_node_as_high_as_the_highest(string why, string[] rows, string expected)
    {
        var board = TestBoard.Build(rows);

        Assert.Equal(expected, board.Describe(board.JumpNodes));
        // Tests the flag both ways: set on the exit nodes and clear on the rest.
        Assert.All(board.Nodes, n => Assert.Equal(board.JumpNodes.Contains(n), n.IsJumpNode));
        // On a one-row board a slot already stands on an exit node, so its path exists but has no
        // steps.
        if (rows.Length == 1)
            foreach (var n in board.Nodes.Where(n => n.attachedSlot != null))
            {
                Assert.True(board.Controller.TryPath(n.attachedSlot!, out var path), why);
                Assert.Empty(path!);
            }
    }

    [Fact]
    public void Cells_a_hair_off_their_grid_place_keep_their_row_and_column()
    {
        var (_, controller) = TestBoard.NewGame();
        // These offsets are large enough to survive in a float, so comparing raw heights would
        // make the second cell the sole highest. Rounded to the grid, the first three share row 1
        // and the last is in row 2.
        controller.LoadedLevel = new GameLevel { subLevels = [Template(new(0, 5.5f, 0), new(1, 5.5f + 2e-6f, 0), new(2, 5.5f - 2e-5f, 0), new(2, 4.5f + 3e-5f, 0))] };

        controller.InstantiateSubLevel(0);

        var nodes = controller.LoadedLevelNodes;
        Assert.Equal([nodes[0], nodes[1], nodes[2]], controller.GetCurrentJumpNodes());
        Assert.Equal([(1, 5), (1, 6), (1, 7), (2, 7)], nodes.Select(n => (n.Row, n.Column)));
        Assert.Same(nodes[3], controller.NodeAtCell(2, 7));
    }

    [Fact]
    public void A_slot_standing_in_the_exit_row_is_shown_free_while_the_board_is_built()
    {
        var references = new References();
        NodeTemplates.AddTo(references, TemplateMaterials.AddTo(references));
        // Assigned after the standard templates are added, so that the recording node is the one
        // the board is built from.
        references.stickmanNode = StickmanNodeWith<OutlineRecorder>();
        var board = TestBoard.Build(["R.", "BG"], references: references);

        // The slot in the exit row gets exactly one call, with true. The one at (2, 1), shut in by
        // occupied neighbours, gets none.
        Assert.Equal([true], ((OutlineRecorder)board.SlotAt(1, 1)).outlines);
        Assert.Empty(((OutlineRecorder)board.SlotAt(2, 1)).outlines);
        Assert.Equal(SlotType.Stickman, ((OutlineRecorder)board.SlotAt(2, 2)).initializedFrom);
    }

    [Theory]
    [InlineData(false, 3f, 0f)]
    [InlineData(true, 3f, -3f)]
    [InlineData(true, 0f, 0f)]
    public void Centring_subtracts_the_offset_and_the_height_only_when_asked(bool customLevelSpace, float height, float extraY)
    {
        // The cell at (1, 2) less this offset is (0.5, 0). With customLevelSpace on, a height of 3
        // then lowers y to -3.
        var offset = new Vector3(0.5f, 2f, 0);
        var (_, controller) = TestBoard.NewGame(offset);
        var template = Template(new Vector3(1, 2, 0));
        var settings = template.GetComponent<LevelTemplate>()!;
        settings.customLevelSpace = customLevelSpace;
        settings.height = height;
        controller.LoadedLevel = new GameLevel { subLevels = [template] };

        controller.InstantiateSubLevel(0);

        Assert.Equal(new Vector3(0.5f, extraY, 0), controller.LoadedLevelNodes[0].SceneObject.Position);
        // The shift goes into the nodes; the level object itself stays at the origin.
        Assert.Equal(Vector3.Zero, controller.CurrentLevelTemplate!.SceneObject.Position);
    }

    [Fact]
    public void Each_sub_level_stands_its_index_times_the_spacing_to_the_right_and_earlier_boards_stay()
    {
        var (runtime, controller) = TestBoard.NewGame(subLevelSpacing: 20f);
        controller.LoadedLevel = new GameLevel { subLevels = [Template(new Vector3(1, 2, 0)), Template(new Vector3(1, 2, 0)), Template(new Vector3(1, 2, 0))] };

        controller.InstantiateSubLevel(0);
        // LoadedLevelNodes describes the newest board, so a node of the first must be taken before
        // the next one is built.
        var first = controller.LoadedLevelNodes[0];
        controller.InstantiateSubLevel(1);
        controller.InstantiateSubLevel(2);
        new HeadlessHost(runtime).RunFrames(1);

        // Index 2 × spacing 20 + the cell's own x of 1 = 41.
        Assert.Equal(new Vector3(41, 2, 0), controller.LoadedLevelNodes[0].SceneObject.Position);
        Assert.True(first.IsAlive());
        Assert.Equal(3, controller.SceneObject.ChildCount);
    }

    [Fact]
    public void A_sub_level_without_an_active_cell_is_refused_with_its_name()
    {
        var (_, controller) = TestBoard.NewGame();
        var template = Template(new Vector3(0, 0, 0));
        // The cell exists but is inactive, so the refusal has to look at active cells and not just
        // at the number of children.
        template.GetChild(0).SetActive(false);
        controller.LoadedLevel = new GameLevel { subLevels = [template] };

        var error = Assert.Throws<InvalidOperationException>(() => controller.InstantiateSubLevel(0));
        Assert.Contains(template.Name, error.Message);
    }

    /// <summary>A sub-level template with one stickman cell at each position.</summary>
    static SceneObject Template(params Vector3[] cells)
    {
        var root = SceneObject.Template("Hand-made");
        root.AddComponent<LevelTemplate>();
        // Cells are added in the order given, which the tests rely on when they index
        // LoadedLevelNodes.
        foreach (var position in cells)
        {
            var cell = SceneObject.Template("Cell");
            cell.SetParent(root, worldPositionStays: false);
            cell.LocalPosition = position;
            cell.AddComponent<EditorSlot>().type = SlotType.Stickman;
        }
        return root;
    }

    static Node StickmanNodeWith<T>() where T : Slot, new()
    {
        var node = SceneObject.Template("StickmanNode").AddComponent<Node>();
        var slot = SceneObject.Template("Stickman");
        slot.SetParent(node.SceneObject, worldPositionStays: false);
        // The slot is both a child of the node and its attachedSlot, the same arrangement the
        // first test expects of built nodes.
        node.attachedSlot = slot.AddComponent<T>();
        return node;
    }

    /// <summary>
    /// Records the calls made while the board is built, without calling the base methods, so a test
    /// can check how often each came and with what argument.
    /// </summary>
    sealed class OutlineRecorder : Slot
    {
        public readonly List<bool> outlines = [];
        public SlotType? initializedFrom;

        public override void Initialize(EditorSlot data) => initializedFrom = data.type;
        public override void SetOutline(bool b) => outlines.Add(b);
    }
}
