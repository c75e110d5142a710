using System.Text.Json;

/// <summary>Level files written from a few fields, for tests.</summary>
static class LevelText
{
    /// <summary>A one-sub-level file; <paramref name="rows"/> are padded with holes to the grid's width.</summary>
    public static string One(string[] rows, string[] cars, int tray, Dictionary<string, string[]>? generators = null, string[]? colors = null) =>
        JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["subLevels"] = new[] { Sub(rows, cars, tray, generators, colors) },
        });

    public static Dictionary<string, object> Sub(string[] rows, string[] cars, int tray, Dictionary<string, string[]>? generators = null, string[]? colors = null)
    {
        var sub = new Dictionary<string, object>
        {
            ["traySlotCount"] = tray,
            ["cars"] = cars,
            ["board"] = rows.Select(r => r.PadRight(LevelReader.Columns, BoardLegend.Hole)).ToArray(),
        };
        if (generators != null) sub["generators"] = generators;
        if (colors != null) sub["levelColors"] = colors;
        return sub;
    }

    public static Game.Levels.Design.Puzzle Puzzle(string json) =>
        Game.Levels.Design.Puzzle.FromTemplate(LevelReader.ParseLevel(json, "test.json").subLevels[0]);

    // One folder for the whole test run, removed when it ends, so that thousands of writes leave nothing behind.
    static readonly Lazy<string> root = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("levels-test-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); };
        return folder;
    });
    static int written;

    /// <summary>Writes <paramref name="text"/> to a new file in a fresh folder of its own, under the run's temporary folder.</summary>
    public static string Write(string text, string name = "level.json")
    {
        var folder = Directory.CreateDirectory(Path.Combine(root.Value, Interlocked.Increment(ref written).ToString(System.Globalization.CultureInfo.InvariantCulture))).FullName;
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
