using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Desktop.Editor;
using Engine;
using Engine.Resources;

/// <summary>
/// The editor's work per frame, and per edit, on the largest files it accepts: a row as long as a line may be, a file
/// of rows up to the size limit, and a file of as many sub-levels as it opens. A frame lays out the screen (the window then
/// draws what it lists); an edit checks the document again. The target is well under 50 ms for each.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 20)]
public class EditorFrameBenchmark
{
    [Params("longest row", "most rows", "most sub-levels")]
    public string File { get; set; } = "";

    string folder = null!;
    LevelEditor editor = null!;
    EditorController controller = null!;

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new Runtime(new RuntimeOptions());
        runtime.Resources.Register(GameTemplates.CreateReferences());
        folder = Directory.CreateTempSubdirectory("editor-frame-").FullName;
        var path = Path.Combine(folder, "level.json");
        System.IO.File.WriteAllText(path, Text(File));
        editor = new LevelEditor(LevelDocument.Open(path));
        controller = new EditorController(editor);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    static string Text(string file)
    {
        const string open = "{ \"subLevels\": [\n", close = "\n] }";
        var room = InputLimits.MaxFileBytes - open.Length - close.Length - 100;
        return file switch
        {
            "longest row" => open + "{ \"traySlotCount\": 3, \"cars\": [\"R3\"], \"board\": [\n\"" + new string('R', InputLimits.MaxLineLength - 2) + "\"\n] }" + close,
            "most rows" => open + "{ \"traySlotCount\": 3, \"cars\": [\"R3\"], \"board\": [\n" + string.Join(",\n", Enumerable.Repeat("\"RRR......\"", room / 13)) + "\n] }" + close,
            _ => open + string.Join(",\n", Enumerable.Repeat("{ \"traySlotCount\": 3, \"cars\": [\"R3\"], \"board\": [\n\"RRR......\"\n] }", LevelDocument.MaxOpenSubLevels)) + close,
        };
    }

    [Benchmark]
    public EditorScreen Frame() => EditorLayout.Build(editor, controller, 540, 960);

    [Benchmark]
    public int Edit()
    {
        editor.Select(new GridPlace(1, 5));
        editor.PlaceStickman(StickmanColor.Red);
        editor.Undo();
        return editor.Problems.Count;
    }
}
