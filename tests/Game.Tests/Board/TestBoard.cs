/*
 * Builds a headless game around one board for tests. Build turns rows of symbols into level JSON,
 * has LevelReader parse it and the controller instantiate it, then maps each cell to its node so
 * that tests can speak in rows and columns. NewGame does the groundwork and can be used alone: it
 * registers settings and templates before it creates the event manager and the controller.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using System.Text.Json;
/// <summary>A game with a board built from rows of legend symbols, and its cells by (row, column) counted from 1.</summary>
sealed class TestBoard
{
    /// <summary>
    /// Holes have no entry, so asking NodeAt for one throws KeyNotFoundException.
    /// </summary>
    readonly Dictionary<(int row, int column), Node> cells = [];

    TestBoard(Runtime runtime, BoardController controller)
    {
        Runtime = runtime;
        Controller = controller;
    }

    public Runtime Runtime { get; }
    public BoardController Controller { get; }
    public List<Node> Nodes => Controller.LoadedLevelNodes;
    public List<Node> JumpNodes => Controller.GetCurrentJumpNodes();

    /// <summary>A new game with the node templates and settings registered, and a board controller.</summary>
    public static (Runtime runtime, BoardController controller) NewGame(Vector3 levelOffset = default, float subLevelSpacing = 20f,
        References? references = null, AnimationSettings? animations = null)
    {
        var runtime = new Runtime();
        runtime.Resources.Register(new GameConfig { levelOffset = levelOffset, subLevelSpacing = subLevelSpacing });
        runtime.Resources.Register(animations ?? Shipped.Load<AnimationSettings>());
        if (references == null)
        {
            references = new References();
            NodeTemplates.AddTo(references, TemplateMaterials.AddTo(references));
        }
        // Rails and walls are filled in only where missing, so a caller's own templates are kept.
        // The additions go into the caller's object, not a copy.
        references.rails ??= RailsTemplate();
        if (references.wallPrefabs.Count == 0) WallTemplates.AddTo(references);
        runtime.Resources.Register(references);
        new SceneObject("EventManager").AddComponent<EventManager>().events.AddRange(EventTable.Create(new Engine.Events.EventChannel<int>("CurrencyChanged")).events);
        var controller = new SceneObject("Board").AddComponent<BoardController>();
        return (runtime, controller);
    }

    /// <summary>Builds one sub-level from <paramref name="rows"/> (padded with holes to the grid's width).</summary>
    public static TestBoard Build(string[] rows, Vector3 levelOffset = default, References? references = null)
    {
        var (runtime, controller) = NewGame(levelOffset, references: references);
        controller.LoadedLevel = LevelReader.ParseLevel(LevelJson(rows), "test.json");
        controller.InstantiateSubLevel(0);
        var board = new TestBoard(runtime, controller);
        // The controller lists its nodes row by row and leaves out holes, so the index advances
        // only on real cells. For "#." over "..", (1,2) takes node 0, (2,1) node 1 and (2,2) node
        // 2. The holes padded on the right use no index either.
        int index = 0;
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                if (!BoardLegend.IsHole(rows[r][c])) board.cells[(r + 1, c + 1)] = controller.LoadedLevelNodes[index++];
        return board;
    }

    /// <summary>A bare track: the board needs one per sub-level.</summary>
    public static SceneObject RailsTemplate()
    {
        var rails = SceneObject.Template("Rails");
        // One child per Theme value, in enum order, so a theme's position in the enum finds its
        // environment.
        rails.AddComponent<Rails>().environments = Enum.GetValues<Theme>().Select(t => new SceneObject(t.ToString(), rails)).ToArray();
        return rails;
    }

    public static string LevelJson(string[] rows) => JsonSerializer.Serialize(new
    {
        subLevels = new[]
        {
            new
            {
                // Tray, car and colours are fixed fillers that do not follow the rows, so a board
                // of other colours is not a level that can be played to its end.
                traySlotCount = 1,
                cars = new[] { "R1" },
                levelColors = new[] { "R" },
                board = rows.Select(r => r.PadRight(LevelReader.Columns, BoardLegend.Hole)).ToArray(),
            },
        },
    });

    public Node NodeAt(int row, int column) => cells[(row, column)];

    /// <summary>
    /// Null on an empty cell despite the return type: the mark only silences the compiler.
    /// </summary>
    public Slot SlotAt(int row, int column) => NodeAt(row, column).attachedSlot!;

    /// <summary>"row,column" of each node, space-separated; "none" for no route.</summary>
    public string Describe(List<Node>? path) =>
        path == null ? "none" : string.Join(" ", path.Select(n => cells.First(kv => kv.Value == n).Key).Select(k => $"{k.row},{k.column}"));
}
