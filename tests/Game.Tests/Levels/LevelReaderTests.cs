/*
 * Checks what LevelReader makes of a level file and how it reports a bad one. A complete file is
 * parsed and compared field by field and cell by cell, while a table of broken files runs through
 * one theory that looks for the expected text in the thrown LevelFormatException. Further tests
 * cover several problems in one file, the level list and the shared limit on tray places. The
 * helpers Board, Queue and Sub build the JSON for the table, and their exact spacing matters,
 * because some expected messages contain a column number.
 */
using System.Numerics;

public class LevelReaderTests
{
    /// <summary>
    /// Holds non-default values for the fields, so that one left unread would show up in the
    /// comparison. The second row places a generator next to the cell it points at, and its queue
    /// mixes a fixed and a random entry.
    /// </summary>
    const string Good = """
        {
          "carSkin": 1,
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

        Assert.Equal(1, level.carSkin);
        var root = Assert.Single(level.subLevels);
        var t = root.GetComponent<LevelTemplate>()!;
        Assert.Equal((true, true, 1.5f, Theme.Theme3, 4, 1, true), (t.customLevelSpace, t.hideEndAnimation, t.height, t.theme, t.traySlotCount, t.rewardedSlotCount, t.bigLevel));
        // U is the letter for purple, since P already stands for pink in the order ROYPBUG.
        Assert.Equal([StickmanColor.Red, StickmanColor.Purple], t.levelColors);
        Assert.Equal([(StickmanColor.Red, 3), (StickmanColor.Purple, 2)], t.cars.Select(c => (c.color, c.seats)));

        var cells = root.GetComponentsInChildren<EditorSlot>();
        // Holes make no slot: of the 18 symbols, the 13 "#" are dropped and five cells remain, row
        // by row from the left. The lowercase b gives a blue stickman with isMystery set.
        Assert.Equal(
            [(SlotType.Stickman, false, StickmanColor.Red), (SlotType.Empty, false, default), (SlotType.Stickman, true, StickmanColor.Blue), (SlotType.Generator, false, default), (SlotType.Empty, false, default)],
            cells.Select(c => (c.type, c.isMystery, c.stickmanColor)));
        // x is the column minus 5, which centres the nine columns on 0: column 1 gives -4 and
        // column 3 gives -2. y falls by one per row, from 5.5 to 4.5.
        Assert.Equal(
            [new Vector3(-4, 5.5f, 0), new Vector3(-3, 5.5f, 0), new Vector3(-2, 5.5f, 0), new Vector3(-3, 4.5f, 0), new Vector3(-2, 4.5f, 0)],
            cells.Select(c => c.SceneObject.LocalPosition));
        // Index 3 is the ">" of row 2, because the three cells of row 1 come first and the hole
        // before it is not counted.
        var generator = cells[3];
        Assert.Equal(GeneratorDirection.Right, generator.generatorDirection);
        // spawnNumber is the place in the queue, counted from 0. A random entry still carries a
        // colour, here red, so isRandom has to be read before stickmanColor.
        Assert.Equal([(false, StickmanColor.Purple, 0), (true, StickmanColor.Red, 1)],
            generator.generatorData.Select(d => (d.isRandom, d.stickmanColor, d.spawnNumber)));
    }

    /// <summary>
    /// Each entry holds a label, the file text and a piece of the expected message. To test one
    /// problem at a time, an entry should be valid in everything else. Entries that need a field
    /// before "subLevels" cut the opening brace off Sub's text with [1..] and put their own start
    /// in front. Those that change the tray size replace the value that Sub wrote, as adding the
    /// field again would be reported as a duplicate.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "not JSON", "{ \"subLevels\": [", "broken.json: not a valid level file: field 'subLevels[0]' (line 1, column 17): Expected depth to be zero" },
        { "a misspelt field", Sub("\"board\": [\".\"], \"cars\": [\"R1\"], \"trayslots\": 3", withCars: false), "broken.json: not a valid level file: field 'subLevels[0].trayslots' (line 1, column 83): no such field" },
        { "no sub-level", "{ \"subLevels\": [] }", "subLevels: expected 1 to 20 sub-levels, found 0" },
        { "unknown board symbol", Sub(Board("R.X")), "sub-level 1, row 1, column 3: unknown symbol 'X'" },
        { "row too short", Sub("\"board\": [\"R........\", \"R.\"]"), "sub-level 1, row 2, column 3: the row ends before the board's 9 columns" },
        { "row too long", Sub("\"board\": [\"R.........\"]"), "sub-level 1, row 1, column 10: the row runs past the board's 9 columns" },
        { "too many rows", Sub(Board(Enumerable.Repeat(".", 13).ToArray())), "board: expected 1 to 12 rows, found 13" },
        { "only holes", Sub(Board("#", "#")), "sub-level 1, board: expected at least one cell" },
        { "unknown car colour", Sub(Board(".") + ", \"cars\": [\"X3\"]", withCars: false), "car 1 'X3': expected a colour letter" },
        { "seat count no car has", Sub(Board(".") + ", \"cars\": [\"R7\"]", withCars: false), "car 1 'R7': expected 1 to 6 seats, found '7'" },
        { "seat count zero", Sub(Board(".") + ", \"cars\": [\"R0\"]", withCars: false), "car 1 'R0': expected 1 to 6 seats" },
        { "no car", Sub(Board(".") + ", \"cars\": []", withCars: false), "cars: expected 1 to 60 cars, found 0" },
        { "unknown level colour", Sub(Board(".") + ", \"levelColors\": [\"Q\"]"), "levelColors, entry 1: expected a colour letter" },
        { "unknown theme", Sub(Board(".") + ", \"theme\": \"Theme9\""), "theme: expected one of Theme1" },
        { "generator pointing off the grid", Sub(Board("^") + Queue("1,1", "R")), "row 1, column 1: the generator points up at no cell" },
        { "generator pointing at a hole", Sub(Board(".>#") + Queue("1,2", "R")), "row 1, column 2: the generator points right at no cell" },
        { "generator without a queue", Sub(Board("v", ".")), "row 1, column 1: the generator has no queue" },
        { "queue for a cell without generator", Sub(Board(".v", "..") + ", \"generators\": { \"1,2\": [\"R\"], \"2,1\": [\"R\"] }"), "generators \"2,1\": row 2, column 1 holds no generator" },
        { "unknown queue colour", Sub(Board("v", ".") + Queue("1,1", "x")), "row 1, column 1, queue entry 1: expected a colour letter" },
        { "queue keyed to a cell in a generator's row", Sub(Board(".v", "..") + ", \"generators\": { \"1,2\": [\"R\"], \"1,1\": [\"R\"] }"), "generators \"1,1\": row 1, column 1 holds no generator (the generator in its row or column: row 1, column 2)" },
        { "queue keyed to a cell in a generator's column", Sub(Board(".v", "..") + ", \"generators\": { \"1,2\": [\"R\"], \"2,2\": [\"R\"] }"), "generators \"2,2\": row 2, column 2 holds no generator (the generator in its row or column: row 1, column 2)" },
        { "generator on the bottom edge pointing down", Sub(Board(".", "v") + Queue("2,1", "R")), "row 2, column 1: the generator points down at no cell" },
        { "generator on the right edge pointing right", Sub("\"board\": [\"........>\"]" + Queue("1,9", "R")), "row 1, column 9: the generator points right at no cell" },
        // A null where a list entry, a row, a colour, a queue or a sub-level belongs.
        { "null sub-level", "{ \"subLevels\": [null] }", "broken.json, sub-level 1: expected a sub-level object, found null" },
        { "null car", Sub(Board(".") + ", \"cars\": [\"R1\", null]", withCars: false), "sub-level 1, car 2 null: expected a colour letter" },
        { "null row", Sub("\"board\": [\"R........\", null]"), "sub-level 1, row 2: expected a row of 9 symbols, found null" },
        { "null level colour", Sub(Board(".") + ", \"levelColors\": [null]"), "sub-level 1, levelColors, entry 1: expected a colour letter of ROYPBUG, found null" },
        { "null queue", Sub(Board("v", ".") + ", \"generators\": { \"1,1\": null }"), "generators \"1,1\": expected a list of colour letters, found null" },
        { "null queue entry", Sub(Board("v", ".") + Queue("1,1", "R").Replace("\"R\"", "null")), "row 1, column 1, queue entry 1: expected a colour letter of ROYPBUG or ? (random), found null" },
        { "null theme", Sub(Board(".") + ", \"theme\": null"), "broken.json: not a valid level file: field 'subLevels[0].theme'" },
        // A field written twice is refused, not "last one wins".
        { "duplicate field", Sub(Board(".") + ", \"traySlotCount\": 4", withCars: true), "broken.json: not a valid level file: field 'subLevels[0].traySlotCount' (line 1, column 97): Duplicate" },
        { "duplicate queue key", Sub(Board("v", ".") + ", \"generators\": { \"1,1\": [\"R\"], \"1,1\": [\"B\"] }"), "field 'subLevels[0].generators.1,1' (line 1, column 134): Duplicate" },
        // Every number has its bounds.
        { "a million tray places", Sub(Board(".")).Replace("\"traySlotCount\": 1", "\"traySlotCount\": 1000000"), "traySlotCount: expected 1 to 10, found 1000000" },
        { "tray places that overflow the sum", Sub(Board(".") + ", \"rewardedSlotCount\": 2147483647"), "rewardedSlotCount: expected 0 to 9 (at most 10 places with traySlotCount), found 2147483647" },
        { "negative locked places", Sub(Board(".") + ", \"rewardedSlotCount\": -1"), "rewardedSlotCount: expected 0 to 9" },
        { "car skin below the looks", "{ \"carSkin\": -1, " + Sub(Board("."))[1..], "broken.json, carSkin: expected 0 to 2, found -1" },
        { "car skin past the looks", "{ \"carSkin\": 99999, " + Sub(Board("."))[1..], "broken.json, carSkin: expected 0 to 2, found 99999" },
        { "height past float", Sub(Board(".") + ", \"height\": 1e39"), "height: expected -20 to 20, found Infinity" },
        { "height too far", Sub(Board(".") + ", \"height\": -21"), "height: expected -20 to 20, found -21" },
        { "seat count with a sign", Sub(Board(".") + ", \"cars\": [\"R+3\"]", withCars: false), "car 1 'R+3': expected 1 to 6 seats" },
        { "too many cars", Sub(Board(".") + ", \"cars\": [" + string.Join(", ", Enumerable.Repeat("\"R1\"", 61)) + "]", withCars: false), "cars: expected 1 to 60 cars, found 61" },
        { "too long a queue", Sub(Board("v", ".") + Queue("1,1", [.. Enumerable.Repeat("R", 51)])), "generators \"1,1\": expected at most 50 entries, found 51" },
        { "too many sub-levels", "{ \"subLevels\": [" + string.Join(", ", Enumerable.Repeat("{ \"traySlotCount\": 1, \"cars\": [\"R1\"], " + Board(".") + " }", 21)) + "] }", "subLevels: expected 1 to 20 sub-levels, found 21" },
        { "too many level colours", Sub(Board(".") + ", \"levelColors\": [\"R\", \"O\", \"Y\", \"P\", \"B\", \"U\", \"G\", \"R\"]"), "levelColors: expected at most 7 colours, found 8" },
        { "random colour without level colours", Sub(Board("v", ".") + Queue("1,1", "R", "?")), "row 1, column 1, queue entry 2: a random colour needs at least one colour in levelColors" },
    };

    /// <summary>
    /// The label "why" plays no part in the check; it names the entry when the assertion fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Each_kind_of_problem_is_reported_where_it_is(string why, string json, string expected)
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelReader.ParseLevel(json, "broken.json"));

        // One and the same problem must start with the file name and contain the expected text, so
        // a match spread over two problems does not count.
        Assert.True(error.Problems.Any(p => p.StartsWith("broken.json") && p.Contains(expected)), $"{why}: {error.Message}");
        // The exception's message must carry the text too, not just its Problems list.
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Every_problem_of_a_file_is_reported_not_only_the_first()
    {
        // Three faults in two sub-levels: 9 seats where 6 is the most, the unknown symbol Z in
        // column 3, and a row of 8 symbols instead of 9. The reader has to go on after each of
        // them, even into the next sub-level.
        var json = """
            { "subLevels": [
              { "traySlotCount": 1, "cars": ["R9"], "board": ["..Z......"] },
              { "traySlotCount": 1, "cars": ["R1"], "board": ["........"] }
            ] }
            """;

        var error = Assert.Throws<LevelFormatException>(() => LevelReader.ParseLevel(json, "many.json"));

        // The exact count also shows that no fault is reported twice and that none brings a
        // follow-up error with it.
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
            // Entry 1 exists and must not be reported. Entry 2 has no file and entry 3 is null,
            // yet both count towards the length of the list, so the valid restart positions are 0
            // to 2 and 3 is just past the end.
            File.WriteAllText(list, """{ "levels": ["a.json", "missing.json", null], "restartLevelIndex": 3 }""");

            var error = Assert.Throws<LevelFormatException>(() => LevelReader.ReadList(list));

            Assert.Equal(3, error.Problems.Count);
            Assert.Contains(error.Problems, p => p.Contains("levels, entry 2: no file 'missing.json'"));
            Assert.Contains(error.Problems, p => p.Contains("levels, entry 3: expected a level file name, found null"));
            Assert.Contains(error.Problems, p => p.Contains("restartLevelIndex: expected a position from 0 to 2, found 3"));
        }
        finally
        {
            // Runs after a failed assertion as well, so the temporary folder does not stay behind.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Fills each row with holes up to nine columns, so Board(".") is one cell at the left edge.
    /// PadRight never shortens a row. Entries about rows that are too short therefore write the
    /// "board" field by hand; with this helper they would come out full.
    /// </summary>
    static string Board(params string[] rows) =>
        "\"board\": [" + string.Join(", ", rows.Select(r => "\"" + r.PadRight(LevelReader.Columns, '#') + "\"")) + "]";

    /// <summary>
    /// Starts with a comma, so it goes straight after a board. It writes the whole "generators"
    /// object for one cell; entries with two queues spell the object out, since a second object
    /// would be a duplicate field.
    /// </summary>
    static string Queue(string cell, params string[] entries) =>
        $", \"generators\": {{ \"{cell}\": [{string.Join(", ", entries.Select(e => $"\"{e}\""))}] }}";

    /// <summary>
    /// The limit applies to the sum: 7 + 3 and 10 + 0 reach 10 and are taken, 8 + 3 and 1 + 10 give
    /// 11 and are refused.
    /// </summary>
    [Theory]
    [InlineData(7, 3, true)]
    [InlineData(10, 0, true)]
    [InlineData(8, 3, false)]
    [InlineData(1, 10, false)]
    public void Open_and_rewarded_tray_places_take_at_most_10_together(int open, int rewarded, bool taken)
    {
        var text = $$"""{ "subLevels": [{ "traySlotCount": {{open}}, "rewardedSlotCount": {{rewarded}}, "cars": ["R1"], "board": ["R........"] }] }""";

        var problems = new List<string>();
        // Given a list, ParseLevel adds the problems to it, so the accepted and the refused rows
        // can share one test without catching an exception.
        LevelReader.ParseLevel(text, "tray.json", problems);

        Assert.Equal(taken, problems.Count == 0);
        // The range in the message depends on the open places: 8 open leave 0 to 2 rewarded, 1
        // open leaves 0 to 9. Single also makes sure that nothing else is reported.
        if (!taken) Assert.Contains($"rewardedSlotCount: expected 0 to {10 - open} (at most 10 places with traySlotCount), found {rewarded}", Assert.Single(problems));
    }

    /// <summary>
    /// Wraps the fields in a file with one sub-level, one tray place and, unless withCars is false,
    /// one red car. Pass false when the fields bring their own "cars", or the parser stops at the
    /// duplicate. A change to this text moves the columns that the table expects.
    /// </summary>
    static string Sub(string fields, bool withCars = true) =>
        "{ \"subLevels\": [{ \"traySlotCount\": 1, " + (withCars ? "\"cars\": [\"R1\"], " : "") + fields + " }] }";
}
