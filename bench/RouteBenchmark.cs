using Engine.Scenes;
using BenchmarkDotNet.Attributes;
/// <summary>
/// An outline refresh on the largest board: one route check per stickman, on 9 × 12 cells full of stickmen with a few gaps.
/// The node-list face of the route search, which reads the board afresh on every call, against the board's own, in one run.
/// </summary>
[MemoryDiagnoser]
public class RouteBenchmark
{
    static readonly string[] rows =
    [
        "RRR.RRRRR",
        "RRRR.RRRR",
        "RR.RRRR.R",
        "RRRRRRRRR",
        "R.RRR.RRR",
        "RRRRRRRRR",
        "RRR.RRRRR",
        "RRRRRR.RR",
        "R.RRRRRRR",
        "RRRRR.RRR",
        "RRRRRRRRR",
        "RRR.RRRRR",
    ];

    BoardController controller = null!;
    List<Slot> stickmen = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The game's own settings and templates, so the board is built exactly as in play.
        var log = new Engine.Diagnostics.DebugLog();
        var runtime = new Engine.Runtime(new Engine.RuntimeOptions { Log = log, ContentFolder = Engine.Resources.ContentFolder.Find() });
        runtime.Resources.Register(GameTemplates.CreateReferences());
        new SceneObject("EventManager").AddComponent<EventManager>().events.AddRange(EventTable.Create(new Engine.Events.EventChannel<int>("CurrencyChanged")).events);
        controller = new SceneObject("Board").AddComponent<BoardController>();
        var level = System.Text.Json.JsonSerializer.Serialize(new
        {
            subLevels = new[] { new { traySlotCount = 5, cars = new[] { "R3" }, board = rows } },
        });
        controller.LoadedLevel = LevelReader.ParseLevel(level, "bench.json");
        controller.InstantiateSubLevel(0);
        stickmen = controller.LoadedLevelNodes.Where(n => n.attachedSlot != null).Select(n => n.attachedSlot!).ToList();
    }

    [Benchmark(Baseline = true)]
    public int Plain()
    {
        int free = 0;
        foreach (var slot in stickmen)
            if (Pathfinder.TryExitRoute(controller.LoadedLevelNodes, controller.GetCurrentJumpNodes(), slot, out _)) free++;
        return free;
    }

    [Benchmark]
    public int Graph()
    {
        int free = 0;
        foreach (var slot in stickmen)
            if (controller.HasFreeRoute(slot)) free++;
        return free;
    }

    [Benchmark]
    public int GraphWithRoutes()
    {
        int free = 0;
        foreach (var slot in stickmen)
            if (controller.TryPath(slot, out _)) free++;
        return free;
    }
}
