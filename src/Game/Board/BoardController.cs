namespace Game.Board;

/// <summary>Runs the play of one level: builds the current sub-level's board and answers route queries on it.</summary>
public sealed partial class BoardController : MonoSingleton<BoardController>
{
    LevelTemplate? currentLevelTemplate;
    List<Node> currentLevelNodes = [];
    Rails? currentRail;
    // The last route asked for, as cells and as nodes: made once, as long as the longest route (a route search holds
    // 128 cells), so that a tap allocates nothing.
    readonly List<int> route = new(128);
    readonly List<Node> routeNodes = new(128);

    /// <summary>The parts of the scene the board drives, and this attempt at the level; handed in by the scene that builds them.</summary>
    [NonSerialized] public CameraController? cameraController;
    [NonSerialized] public FinishLine? finishLine;
    [NonSerialized] public TutorialController? tutorials;
    [NonSerialized] public LevelRun? run;

    /// <summary>The level being played; its sub-level templates are what <see cref="InstantiateSubLevel"/> builds.</summary>
    public GameLevel? LoadedLevel { get; set; }

    /// <summary>The template instance of the sub-level being played.</summary>
    public LevelTemplate? CurrentLevelTemplate => currentLevelTemplate;

    /// <summary>The nodes of the current board, in board order (the order that breaks every tie).</summary>
    public List<Node> LoadedLevelNodes => currentLevelNodes;

    /// <summary>The track of the current sub-level.</summary>
    public Rails? CurrentRail => currentRail;

    /// <summary>Builds sub-level <paramref name="index"/> of <see cref="LoadedLevel"/> and makes it current.</summary>
    public void InstantiateSubLevel(int index)
    {
        var spacing = GameConfig.Required.subLevelSpacing;
        var level = LoadedLevel ?? throw new InvalidOperationException("No level is loaded to build a sub-level of.");
        var root = SceneObject.Instantiate(level.subLevels[index], SceneObject);
        currentLevelTemplate = root.GetComponent<LevelTemplate>()
            ?? throw new InvalidOperationException($"Sub-level {index} ('{root.Name}') has no LevelTemplate on its root.");
        var puzzle = Puzzle.FromTemplate(root);
        root.Position += Vector3.UnitX * (spacing * index);

        var railsTemplate = References.Required.rails ?? throw new InvalidOperationException("References has no rails template.");
        currentRail = SceneObject.Instantiate(railsTemplate, root).GetComponent<Rails>()
            ?? throw new InvalidOperationException($"The rails template '{railsTemplate}' has no Rails component.");
        currentRail.board = this;
        currentRail.SetTheme(currentLevelTemplate.theme);

        currentLevelNodes = [];
        foreach (var cell in root.GetComponentsInChildren<EditorSlot>())
        {
            var node = SpawnNode(cell);
            (node.Row, node.Column, node.Cell) = (puzzle.Cells[currentLevelNodes.Count].Row, puzzle.Cells[currentLevelNodes.Count].Column, currentLevelNodes.Count);
            if (cell.type != SlotType.Empty)
            {
                node.attachedSlot!.board = this;
                node.attachedSlot.Initialize(cell);
            }
            if (cell.type == SlotType.Stickman) node.attachedSlot!.SceneObject.LocalScale = Vector3.Zero;
            currentLevelNodes.Add(node);
            cell.SceneObject.Destroy();
        }

        if (index == level.subLevels.Length - 1 && !currentLevelTemplate.hideEndAnimation)
            finishLine?.PrepareTrain(currentLevelTemplate.cars.Length);
        SetAllJumpNodesForLevel(currentLevelTemplate);
        CenterLevel(currentLevelTemplate);
        currentLevelTemplate.SpawnWalls(currentLevelNodes);
        StartRules(puzzle, currentLevelTemplate);
    }

    /// <summary>Creates the node for one layout cell, from the node template of its type, where the cell stands.</summary>
    public Node SpawnNode(EditorSlot editorSlot)
    {
        var references = References.Required;
        var template = editorSlot.type switch
        {
            SlotType.Empty => references.emptyNode,
            SlotType.Generator => references.generatorNode,
            SlotType.Stickman => references.stickmanNode,
            _ => throw new ArgumentOutOfRangeException(nameof(editorSlot), editorSlot.type, "A layout cell has no slot type of that value."),
        } ?? throw new InvalidOperationException($"References has no node template for {editorSlot.type} cells.");
        var parent = currentLevelTemplate?.SceneObject ?? throw new InvalidOperationException("No sub-level is being built.");
        return SceneObject.Instantiate(template, editorSlot.SceneObject.Position, Quaternion.Identity, parent);
    }

    /// <summary>Marks the exit row: every node of the topmost row, in board order.</summary>
    public void SetAllJumpNodesForLevel(LevelTemplate subLevel)
    {
        if (currentLevelNodes.Count == 0)
            throw new InvalidOperationException($"Sub-level '{subLevel.SceneObject.Name}' has no active layout cell.");
        var top = currentLevelNodes.Min(n => n.Row);
        subLevel.JumpNodes = currentLevelNodes.Where(n => n.Row == top).ToList();
        foreach (var node in subLevel.JumpNodes) node.SetJumpNode();
    }

    /// <summary>How far the board of <paramref name="subLevel"/> is shifted from its layout cells when it is centred.</summary>
    static Vector3 BoardOffset(LevelTemplate subLevel)
    {
        var offset = GameConfig.Required.levelOffset;
        return subLevel.customLevelSpace ? offset + Vector3.UnitY * subLevel.height : offset;
    }

    /// <summary>The current board's node at (row, column) as the level file draws it (both from 1), or null for a hole or outside.</summary>
    public Node? NodeAtCell(int row, int column)
    {
        if (currentLevelTemplate == null) return null;
        foreach (var node in currentLevelNodes)
            if (node.Row == row && node.Column == column) return node;
        return null;
    }

    /// <summary>Shifts the board's nodes (and the slots on them) by the level offset, and down by the template's height if it asks.</summary>
    public void CenterLevel(LevelTemplate subLevel)
    {
        var offset = BoardOffset(subLevel);
        foreach (var node in currentLevelNodes) node.SceneObject.Position -= offset;
    }

    /// <summary>
    /// The route of <paramref name="slot"/> from its node into the exit row; false with a null route when there is none.
    /// The board's one route list, which the next route query fills anew: read it at once or copy it.
    /// </summary>
    public bool TryPath(Slot slot, out List<Node>? path)
    {
        path = null;
        int start = CellOf(slot);
        if (!Routes.TryRoute(start, Play.Blocked, route, Where(slot, currentLevelNodes[start]))) return false;
        routeNodes.Clear();
        foreach (var cell in route) routeNodes.Add(currentLevelNodes[cell]);
        path = routeNodes;
        return true;
    }

    /// <summary>The tray's room (asked first), then the route of <paramref name="slot"/>.</summary>
    public PathResult CheckPath(Slot slot)
    {
        var trayAvailable = LoadedTray.SlotAvailable();
        var hasPath = TryPath(slot, out var path);
        return new PathResult { trayAvailable = trayAvailable, hasPath = hasPath, path = path };
    }

    /// <summary>Whether <paramref name="slot"/> has a free route: the <c>hasPath</c> of <see cref="CheckPath"/>, allocating nothing.</summary>
    public bool HasFreeRoute(Slot slot) => Routes.HasRoute(CellOf(slot), Play.Blocked);

    /// <summary>The current exit row: the template's own list, not a copy.</summary>
    public List<Node> GetCurrentJumpNodes() =>
        (currentLevelTemplate ?? throw new InvalidOperationException("No sub-level has been built.")).JumpNodes;

    Routes Routes => Play.Routes;

    /// <summary>Where <paramref name="slot"/> stands, in cells of the board its node <paramref name="home"/> belongs to (1 unit apart).</summary>
    static (double Row, double Column, double Height) Where(Slot slot, Node home)
    {
        var d = slot.SceneObject.Position - home.SceneObject.Position;
        return (home.Row - (double)d.Y, home.Column + (double)d.X, d.Z);
    }

    /// <summary>The first node, in board order, that names <paramref name="slot"/>: where its route starts.</summary>
    public int CellOf(Slot slot)
    {
        for (int i = 0; i < currentLevelNodes.Count; i++)
            if (currentLevelNodes[i].attachedSlot == slot) return i;
        throw new ArgumentException($"{slot} is attached to no node of the board.", nameof(slot));
    }
}
