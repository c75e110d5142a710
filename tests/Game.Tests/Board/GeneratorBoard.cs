using System.Numerics;
using Engine;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Timing;

/// <summary>
/// A game with the real templates and a board drawn as rows ('.' empty, '#' hole, 'R'/'B' stickmen, '^' 'v' '<' '>'
/// generators), cells by (row, column) from 1 on the authoring grid. Generators may point anywhere, off the board too.
/// </summary>
sealed class GeneratorBoard
{
    public const float SpawnTime = 0.2f;

    GeneratorBoard(Runtime runtime, BoardController controller, References references)
    {
        Runtime = runtime;
        Controller = controller;
        References = references;
        Host = new HeadlessHost(runtime);
    }

    public Runtime Runtime { get; }
    public BoardController Controller { get; }
    public References References { get; }
    public HeadlessHost Host { get; }

    /// <param name="queues">Each generator's queue by "row,column", as colour letters.</param>
    public static GeneratorBoard Build(string[] rows, Dictionary<string, string>? queues = null, References? references = null)
    {
        references ??= GameTemplates.CreateReferences();
        var (runtime, controller) = TestBoard.NewGame(references: references, animations: Settings());

        var root = SceneObject.Template("SubLevel");
        var template = root.AddComponent<LevelTemplate>();
        var tray = SceneObject.Template("Tray");
        tray.SetParent(root, worldPositionStays: false);
        tray.AddComponent<Tray>();
        template.traySlotCount = 3;
        // A car nobody boards: every stickman that leaves takes a tray place.
        template.cars = [new LevelCars { color = StickmanColor.Purple, seats = 6 }];
        template.levelColors = [StickmanColor.Green];
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
            {
                if (rows[r][c] == '#') continue;
                var cellObject = SceneObject.Template($"{r + 1},{c + 1}");
                cellObject.SetParent(root, worldPositionStays: false);
                cellObject.LocalPosition = Position(r + 1, c + 1);
                var cell = cellObject.AddComponent<EditorSlot>();
                Describe(cell, rows[r][c], queues?.GetValueOrDefault($"{r + 1},{c + 1}") ?? "");
            }
        controller.LoadedLevel = new GameLevel { subLevels = [root] };
        controller.InstantiateSubLevel(0);
        controller.LoadedTray.Initialize();
        return new GeneratorBoard(runtime, controller, references);
    }

    static void Describe(EditorSlot cell, char symbol, string queue)
    {
        switch (symbol)
        {
            case '.': cell.type = SlotType.Empty; break;
            case 'R' or 'B':
                cell.type = SlotType.Stickman;
                cell.stickmanColor = symbol == 'R' ? StickmanColor.Red : StickmanColor.Blue;
                break;
            default:
                cell.type = SlotType.Generator;
                cell.generatorDirection = symbol switch
                {
                    '^' => GeneratorDirection.Up,
                    'v' => GeneratorDirection.Down,
                    '<' => GeneratorDirection.Left,
                    _ => GeneratorDirection.Right,
                };
                cell.generatorData = [.. queue.Select(letter => new GeneratorData
                {
                    isRandom = letter == '?',
                    stickmanColor = letter == 'B' ? StickmanColor.Blue : StickmanColor.Red,
                })];
                break;
        }
    }

    /// <summary>Quick linear moves, so tests can reason about the spawn's progress.</summary>
    public static AnimationSettings Settings() => new()
    {
        generatorSpawnMoveTime = SpawnTime,
        generatorSpawnMoveCurve = AnimationCurve.Linear(0, 0, 1, 1),
        generatorSpawnScaleTime = SpawnTime,
        generatorSpawnScaleCurve = AnimationCurve.Linear(0, 0, 1, 1),
        slotStartMoveSpeed = 10,
        slotMaxMoveSpeed = 10,
        defaultOutline = 0.01f,
        availableOutline = 0.06f,
    };

    static Vector3 Position(int row, int column) => new(column - 5, 6.5f - row, 0);

    public Node NodeAt(int row, int column) =>
        Controller.LoadedLevelNodes.Single(n => Vector3.Distance(n.SceneObject.Position, Position(row, column)) < 1e-4f);

    public GeneratorSlot GeneratorAt(int row, int column) => (GeneratorSlot)NodeAt(row, column).attachedSlot!;

    /// <summary>The stickman standing on the node now (not one that has left it).</summary>
    public StickmanSlot? StandingOn(int row, int column) => NodeAt(row, column).SceneObject.GetComponentInChildren<StickmanSlot>();

    /// <summary>Lets the generators make their first release (they wait 0.1 s).</summary>
    public void WaitForFirstRelease() => Host.RunSeconds(0.12f);

    /// <summary>
    /// Sends <paramref name="stickman"/> off its node, as a tap does: the rules give it a tray place and release the
    /// generator's next stickman, which the board shows; the stickman itself goes to a plain object standing for the tray.
    /// </summary>
    public void Leave(Slot stickman)
    {
        Controller.Play.Tap(Controller.CellOf(stickman));
        stickman.SceneObject.SetParent(new SceneObject("Away"), worldPositionStays: true);
        stickman.IsTray = true;
    }

    /// <summary>Every stickman in the scene that is not being destroyed.</summary>
    public List<StickmanSlot> Stickmen() =>
        Runtime.Scenes.FindAll<StickmanSlot>().Where(s => s.SceneObject.ActiveInHierarchy).ToList();
}
