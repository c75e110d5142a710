using System.Numerics;

public class LevelReaderTests
{
    const string Good = """
        {
          "carSkin": 2,
          "subLevels": [{
            "customLevelSpace": true, "hideEndAnimation": true, "height": 1.5, "theme": "Theme3",
            "traySlotCount": 4, "rewardedSlotCount": 1, "bigLevel": true,
            "levelColors": ["R", "U"],
            "cars": ["R3", "U2"],
            "board": [
              "R.b######",
              "#>.######"
            ],
            "generators": { "2,2": ["U", "?"] }
          }]
        }
        """;

    [Fact]
    public void A_file_becomes_a_level_of_templates_with_every_field_and_cell()
    {
        var level = LevelReader.ParseLevel(Good, "good.json");

        Assert.Equal(2, level.carSkin);
        var root = Assert.Single(level.subLevels);
        var t = root.GetComponent<LevelTemplate>()!;
        Assert.Equal((true, true, 1.5f, Theme.Theme3, 4, 1, true), (t.customLevelSpace, t.hideEndAnimation, t.height, t.theme, t.traySlotCount, t.rewardedSlotCount, t.bigLevel));
        Assert.Equal([StickmanColor.Red, StickmanColor.Purple], t.levelColors);
        Assert.Equal([(StickmanColor.Red, 3), (StickmanColor.Purple, 2)], t.cars.Select(c => (c.color, c.seats)));

        var cells = root.GetComponentsInChildren<EditorSlot>();
        Assert.Equal(
            [(SlotType.Stickman, false, StickmanColor.Red), (SlotType.Empty, false, default), (SlotType.Stickman, true, StickmanColor.Blue), (SlotType.Generator, false, default), (SlotType.Empty, false, default)],
            cells.Select(c => (c.type, c.isMystery, c.stickmanColor)));
        Assert.Equal(
            [new Vector3(-4, 5.5f, 0), new Vector3(-3, 5.5f, 0), new Vector3(-2, 5.5f, 0), new Vector3(-3, 4.5f, 0), new Vector3(-2, 4.5f, 0)],
            cells.Select(c => c.SceneObject.LocalPosition));
        var generator = cells[3];
        Assert.Equal(GeneratorDirection.Right, generator.generatorDirection);
        Assert.Equal([(false, StickmanColor.Purple, 0), (true, StickmanColor.Red, 1)],
            generator.generatorData.Select(d => (d.isRandom, d.stickmanColor, d.spawnNumber)));
    }

    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "not JSON", "{ \"subLevels\": [", "broken.json: not a valid level file" },
        { "a misspelt field", Sub("\"board\": [\".\"], \"cars\": [\"R1\"], \"trayslots\": 3"), "not a valid level file" },
        { "no sub-level", "{ \"subLevels\": [] }", "subLevels: expected at least one sub-level" },
        { "unknown board symbol", Sub(Board("R.X")), "sub-level 1, row 1, column 3: unknown symbol 'X'" },
        { "row of the wrong width", Sub("\"board\": [\"R........\", \"R.\"]"), "sub-level 1, row 2: expected 9 columns, found 2" },
        { "too many rows", Sub(Board(Enumerable.Repeat(".", 13).ToArray())), "board: expected 1 to 12 rows, found 13" },
        { "only holes", Sub(Board("#", "#")), "sub-level 1, board: expected at least one cell" },
        { "unknown car colour", Sub(Board(".") + ", \"cars\": [\"X3\"]", withCars: false), "car 1 'X3': expected a colour letter" },
        { "seat count no car has", Sub(Board(".") + ", \"cars\": [\"R7\"]", withCars: false), "car 1 'R7': expected 1 to 6 seats, found '7'" },
        { "seat count zero", Sub(Board(".") + ", \"cars\": [\"R0\"]", withCars: false), "car 1 'R0': expected 1 to 6 seats" },
        { "no car", Sub(Board(".") + ", \"cars\": []", withCars: false), "cars: expected at least one car" },
        { "unknown level colour", Sub(Board(".") + ", \"levelColors\": [\"Q\"]"), "levelColors: expected a colour letter" },
        { "unknown theme", Sub(Board(".") + ", \"theme\": \"Theme9\""), "theme: expected one of Theme1" },
        { "generator pointing off the grid", Sub(Board("^") + Queue("1,1", "R")), "row 1, column 1: the generator points up at no cell" },
        { "generator pointing at a hole", Sub(Board(".>#") + Queue("1,2", "R")), "row 1, column 2: the generator points right at no cell" },
        { "generator without a queue", Sub(Board("v", ".")), "row 1, column 1: the generator has no queue" },
        { "queue for a cell without generator", Sub(Board(".v", "..") + Queue("1,2", "R") + ", \"generators\": { \"1,2\": [\"R\"], \"2,1\": [\"R\"] }"), "generators \"2,1\": row 2, column 1 holds no generator" },
        { "unknown queue colour", Sub(Board("v", ".") + Queue("1,1", "x")), "row 1, column 1, queue entry 1: expected a colour letter" },
        { "random colour without level colours", Sub(Board("v", ".") + Queue("1,1", "R", "?")), "row 1, column 1, queue entry 2: a random colour needs at least one colour in levelColors" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Each_kind_of_problem_is_reported_where_it_is(string why, string json, string expected)
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelReader.ParseLevel(json, "broken.json"));

        Assert.Equal("broken.json", error.File);
        Assert.True(error.Problems.Any(p => p.StartsWith("broken.json") && p.Contains(expected)), $"{why}: {error.Message}");
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Every_problem_of_a_file_is_reported_not_only_the_first()
    {
        var json = """
            { "subLevels": [
              { "traySlotCount": 1, "cars": ["R9"], "board": ["..Z......"] },
              { "traySlotCount": 1, "cars": ["R1"], "board": ["........"] }
            ] }
            """;

        var error = Assert.Throws<LevelFormatException>(() => LevelReader.ParseLevel(json, "many.json"));

        Assert.Equal(3, error.Problems.Count);
        Assert.Contains(error.Problems, p => p.Contains("sub-level 1, car 1"));
        Assert.Contains(error.Problems, p => p.Contains("sub-level 1, row 1, column 3"));
        Assert.Contains(error.Problems, p => p.Contains("sub-level 2, row 1"));
    }

    [Fact]
    public void The_list_must_name_files_that_exist_and_a_restart_position_inside_it()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "a.json"), Good);
            var list = Path.Combine(folder.FullName, "levels.json");
            File.WriteAllText(list, """{ "levels": ["a.json", "missing.json"], "restartLevelIndex": 2 }""");

            var error = Assert.Throws<LevelFormatException>(() => LevelReader.ReadList(list));

            Assert.Equal(2, error.Problems.Count);
            Assert.Contains(error.Problems, p => p.Contains("no file 'missing.json'"));
            Assert.Contains(error.Problems, p => p.Contains("restartLevelIndex: expected a position from 0 to 1, found 2"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static string Board(params string[] rows) =>
        "\"board\": [" + string.Join(", ", rows.Select(r => "\"" + r.PadRight(LevelReader.Columns, '#') + "\"")) + "]";

    static string Queue(string cell, params string[] entries) =>
        $", \"generators\": {{ \"{cell}\": [{string.Join(", ", entries.Select(e => $"\"{e}\""))}] }}";

    static string Sub(string fields, bool withCars = true) =>
        "{ \"subLevels\": [{ \"traySlotCount\": 1, " + (withCars ? "\"cars\": [\"R1\"], " : "") + fields + " }] }";
}
