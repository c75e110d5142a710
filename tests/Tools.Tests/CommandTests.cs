/*
 * Drives the level command line inside the test process and checks exit codes, printed text and
 * the files left on disk. Run hands the arguments to LevelCommand.Run with two string writers in
 * place of the console. LevelText builds a level's JSON from board rows, cars and a tray size, and
 * writes it to a path it returns. BadInput and ImpossibleRequests pair arguments with an expected
 * exit code and message; the other tests look closely at what solve, validate, format, generate
 * and stats produce.
 */
using System.Text.Json;
using LevelTool;

public class CommandTests
{
    static (int code, string output, string error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = LevelCommand.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Both stickmen can leave at once, but the first car takes R, so R must be tapped before B.
    /// Tapping B first would fill the tray's single place and lose.
    /// </summary>
    static readonly string good = LevelText.One(["RB"], ["R1", "B1"], 1);
    /// <summary>
    /// The same cars and tray, with B standing in front of R. B is then the sole first tap, but the
    /// first car takes R, so B fills the one tray place and every line loses.
    /// </summary>
    static readonly string lost = LevelText.One(["B", "R"], ["R1", "B1"], 1);

    // The file each case reads is written by the test, so that the cases' names are the same at every run.
    public static TheoryData<string, string[], string?, int, string> BadInput => new()
    {
        { "unknown option", ["solve", "--fast"], null, 2, "levels: Unknown option '--fast'" },
        { "unknown command", ["tidy"], null, 2, "levels: Unrecognized command or argument 'tidy'" },
        { "unreadable file", ["validate", "/no/such/level.json"], null, 1, "/no/such/level.json: cannot be read" },
        { "a folder", ["validate", "FOLDER"], null, 1, "FOLDER: is a folder; expected a level file or a level list" },
        { "broken level", ["solve", "FILE"], "{ \"subLevels\": [ ", 1, "FILE: not a valid level file" },
        { "broken list", ["stats", "FILE"], "{ \"levels\": [\"gone.json\"], \"restartLevelIndex\": 3 }", 1, "no file 'gone.json' beside the list" },
        { "unwinnable level", ["solve", "FILE"], LevelText.One(["B", "R"], ["R1", "B1"], 1), 1, "NOT winnable" },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_gets_a_message_and_a_failing_exit_code_never_a_trace(string because, string[] args, string? file, int exit, string message)
    {
        var path = LevelText.Write(file ?? "", "levels.json");
        var folder = Path.GetDirectoryName(path)!;
        // Temporary paths differ from run to run, so the table holds the words FILE and FOLDER and
        // this swaps in the real paths. It serves the arguments and the expected message alike.
        string Place(string text) => text.Replace("FOLDER", folder).Replace("FILE", path);

        var (code, output, error) = Run([.. args.Select(Place)]);

        Assert.True(code == exit, $"{because}: exit {code}");
        // The streams are joined because the failures do not share one: validate's refusals go to
        // error, while solve's 'NOT winnable' is a result and goes to output.
        Assert.Contains(Place(message), error + output);
        Assert.DoesNotContain("   at ", error + output);
        Assert.DoesNotContain("--help", error);
    }

    [Fact]
    public void Solve_prints_each_sub_level_as_json_with_its_taps()
    {
        var (code, output, _) = Run("solve", "--json", LevelText.Write(good, "good.json"));
        Assert.Equal(0, code);
        // Parsing the whole of output fails on stray text around the JSON, so this also shows that
        // --json leaves the stream to the array alone.
        var entry = Assert.Single(JsonDocument.Parse(output).RootElement.EnumerateArray());
        Assert.Equal(("good.json", 1, true), (entry.GetProperty("file").GetString(), entry.GetProperty("subLevel").GetInt32(), entry.GetProperty("winnable").GetBoolean()));
        Assert.Equal([(1, 1), (1, 2)], entry.GetProperty("taps").EnumerateArray().Select(t => (t.GetProperty("row").GetInt32(), t.GetProperty("col").GetInt32())));
    }

    [Fact]
    public void Exit_codes_follow_the_worst_file_and_a_list_stands_for_its_files()
    {
        var folder = Path.GetDirectoryName(LevelText.Write(good, "a.json"))!;
        File.WriteAllText(Path.Combine(folder, "b.json"), lost);
        File.WriteAllText(Path.Combine(folder, "levels.json"), "{ \"levels\": [\"a.json\", \"b.json\"], \"restartLevelIndex\": 0 }");

        // b.json is well formed but cannot be won, and validate still returns 0: it judges a
        // level's form, and winning is for solve to decide.
        Assert.Equal(0, Run("validate", Path.Combine(folder, "levels.json")).code);
        var (code, output, _) = Run("solve", Path.Combine(folder, "levels.json"));
        Assert.Equal(1, code);
        Assert.Contains("a.json sub-level 1: won in 2 taps", output);
        // Column first, as the window's --taps and --move-test take cells: row 1, columns 1 then 2.
        Assert.Contains("taps (column,row, as --taps and --move-test take them): 1,1 2,1", output);
        Assert.Contains("b.json sub-level 1: NOT winnable", output);
        Assert.Equal(0, Run("stats", Path.Combine(folder, "a.json")).code);
    }

    [Fact]
    public void Format_rewrites_a_file_in_the_writers_layout_once()
    {
        var path = LevelText.Write(good);
        Assert.Contains("1 of 1 level file(s) rewritten", Run("format", path).output);
        var text = File.ReadAllText(path);
        Assert.Equal(LevelWriter.Write(LevelReader.ParseLevel(good, "level.json")), text);
        // A second pass must find the file already in its final form. A writer whose output
        // changed when it was read back and written again would fail here.
        Assert.Contains("0 of 1 level file(s) rewritten", Run("format", path).output);
        Assert.Equal(text, File.ReadAllText(path));
    }

    // A mistake in what was typed exits 2; a request that was understood but cannot be met exits 1.
    public static TheoryData<string, string[], int, string> ImpossibleRequests => new()
    {
        { "more colours than the cars come in", ["--seed", "1", "--difficulty", "0.5", "--colours", "8"], 2, "colours 8: the cars come in 7 colours" },
        { "colours that are no number", ["--seed", "1", "--difficulty", "0.5", "--colours", "abc"], 2, "--colours 'abc': expected a whole number from 1 to 7" },
        { "sub-levels that are no number", ["--seed", "1", "--difficulty", "0.5", "--subs", "two"], 2, "--subs 'two': expected a whole number from 1 to 5" },
        { "a size outside the grid", ["--seed", "1", "--difficulty", "0.5", "--size", "10x4"], 2, "size 10x4: expected 1 to 9 columns" },
        { "a size that is no size", ["--seed", "1", "--difficulty", "0.5", "--size", "big"], 2, "--size 'big': expected COLSxROWS" },
        { "a negative difficulty", ["--seed", "1", "--difficulty", "-0.2"], 2, "a difficulty cannot be negative" },
        { "a negative seed", ["--seed", "-3", "--difficulty", "0.2"], 2, "--seed '-3': expected a whole number from 0" },
        { "a seed past 64 bits", ["--seed", "18446744073709551616", "--difficulty", "0.2"], 2, "--seed '18446744073709551616': too large; a seed is at most 18446744073709551615" },
        { "a difficulty that is no number", ["--seed", "1", "--difficulty", "half"], 2, "--difficulty 'half': expected a number such as 0.5" },
        { "a tray that is no number", ["--seed", "1", "--difficulty", "0.5", "--tray", "4.5"], 2, "--tray '4.5': expected a whole number from 1 to 7" },
        { "a tray too wide", ["--seed", "1", "--difficulty", "0.5", "--tray", "9"], 2, "tray 9: expected 1 to 7 open places" },
        { "colours past any number", ["--seed", "1", "--difficulty", "0.5", "--colours", "99999999999"], 2, "--colours '99999999999': expected a whole number from 1 to 7" },
        { "a mechanic that does not exist", ["--seed", "1", "--difficulty", "0.5", "--mechanics", "holes,wings"], 2, "'wings' is no mechanic; expected some of none, holes, mystery" },
        { "a date with mechanics", ["--date", "2026-02-03", "--mechanics", "holes"], 2, "--date gives the day's level and takes no" },
        { "a date that does not parse", ["--date", "2026-02-30"], 2, "--date '2026-02-30': expected a date as YYYY-MM-DD" },
        { "a date with a seed", ["--date", "2026-02-03", "--seed", "4"], 2, "--date gives the day's level and takes no --seed" },
        { "an unknown option", ["--seed", "1", "--difficulty", "0.5", "--colors=3"], 2, "levels: Unrecognized command or argument '--colors=3'" },
        { "one colour, which nobody can lose", ["--seed", "1", "--difficulty", "1", "--size", "5x4", "--colours", "1"], 1, "no winnable level came within difficulty 1.000 ± 0.1" },
        { "a plain board and a wide tray, which nobody loses", ["--seed", "1", "--difficulty", "0.9", "--size", "4x3", "--colours", "2", "--tray", "7", "--mechanics", "none"], 1, "no winnable level came within difficulty 0.900 ± 0.1" },
    };

    [Theory]
    [MemberData(nameof(ImpossibleRequests))]
    public void An_impossible_generate_request_exits_with_a_one_line_reason_and_writes_nothing(string because, string[] args, int exit, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("levels-generate-").FullName;
        try
        {
            var path = Path.Combine(folder, "new.json");
            var (code, output, error) = Run(["generate", .. args, "--out", path]);
            Assert.True(code == exit, $"{because}: exit {code}");
            Assert.Contains(reason, error);
            // TrimEnd drops the closing line break first; otherwise a single line would split into
            // two pieces, the second of them empty, and Single would fail.
            Assert.Single(error.TrimEnd().Split('\n'));
            Assert.DoesNotContain("System.", error);
            Assert.DoesNotContain("   at ", error + output);
            Assert.False(File.Exists(path), because);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// The cases cover both ways to ask for a level, by seed and by date. The second uses the
    /// largest seed, 18446744073709551615, one less than the value refused as past 64 bits, and
    /// spells its mechanics in mixed case to show that case does not matter.
    /// </summary>
    [Theory]
    [InlineData("--seed", "21", "--difficulty", "0.6", "--size", "5x5", "--subs", "2")]
    [InlineData("--seed", "18446744073709551615", "--difficulty", "0.3", "--size", "6x6", "--tray", "5", "--mechanics", "Holes,GENERATORS")]
    [InlineData("--date", "2026-12-24")]
    public void Generate_writes_the_same_file_twice_and_it_validates_and_solves(params string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("levels-generate-").FullName;
        string[] paths = [Path.Combine(folder, "a.json"), Path.Combine(folder, "b.json")];
        foreach (var path in paths)
        {
            var (code, output, error) = Run(["generate", .. args, "--out", path]);
            Assert.True(code == 0, error);
            Assert.Contains($"{Path.GetFileName(path)}: difficulty ", output);
        }
        // Equal bytes mean that the request alone shapes the file: not the clock, not an unseeded
        // random source, and not the output name, which differs between the two.
        Assert.Equal(File.ReadAllBytes(paths[0]), File.ReadAllBytes(paths[1]));
        Assert.Equal(0, Run("validate", paths[0]).code);
        Assert.Equal(0, Run("solve", paths[0]).code);
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Generate_gives_the_level_the_colours_asked_for(int colours)
    {
        var folder = Directory.CreateTempSubdirectory("levels-generate-").FullName;
        try
        {
            var path = Path.Combine(folder, "level.json");
            var (code, _, error) = Run("generate", "--seed", "21", "--difficulty", "0.4", "--size", "5x5", "--colours", colours.ToString(), "--out", path);
            Assert.True(code == 0, error);
            var cars = LevelReader.ReadLevel(path).subLevels.SelectMany(s => s.GetComponent<LevelTemplate>()!.cars);
            // Distinct makes this an exact count: for --colours 3, three different colours must
            // occur on the cars, so a level that used two of the three would fail.
            Assert.Equal(colours, cars.Select(c => c.color).Distinct().Count());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Stats_prints_json_per_level_and_plots_the_curve()
    {
        var folder = Path.GetDirectoryName(LevelText.Write(good, "a.json"))!;
        // Adds a field in front of the level's own: the new text opens the object, and [1..] drops
        // the level's first brace. This needs LevelText.One to return text that starts with that
        // brace.
        File.WriteAllText(Path.Combine(folder, "b.json"), "{\"breather\": true," + LevelText.One(["RB"], ["R1", "B1"], 1)[1..]);
        File.WriteAllText(Path.Combine(folder, "levels.json"), "{ \"levels\": [\"a.json\", \"b.json\"], \"restartLevelIndex\": 0 }");
        var svg = Path.Combine(folder, "curve.svg");

        var (code, output, _) = Run("stats", "--json", "--plot", svg, Path.Combine(folder, "levels.json"));
        Assert.Equal(0, code);
        var levels = JsonDocument.Parse(output).RootElement.EnumerateArray().ToList();
        Assert.Equal([1, 2], levels.Select(l => l.GetProperty("level").GetInt32()));
        // GetProperty throws on a missing name, so the entry for a.json must carry breather as
        // false rather than leave it out.
        Assert.Equal([false, true], levels.Select(l => l.GetProperty("breather").GetBoolean()));
        Assert.All(levels, l => Assert.InRange(l.GetProperty("difficulty").GetDouble(), 0, 1.25));
        // The second level's wrong first tap loses at once: only the random tapper ever makes it.
        var rates = levels[1].GetProperty("winRates");
        // EnumerateObject keeps the order of the text, and the Skip(1) below relies on 'random'
        // coming first.
        Assert.Equal(["random", "greedy", "1 ahead", "2 ahead", "3 ahead", "4 ahead"], rates.EnumerateObject().Select(r => r.Name));
        // The random tapper picks R or B for its first tap and wins with R, so its rate lies near
        // 0.5; the wide range allows for the spread of a limited number of plays.
        Assert.InRange(rates.GetProperty("random").GetDouble(), 0.2, 0.8);
        Assert.All(rates.EnumerateObject().Skip(1), r => Assert.Equal(1.0, r.Value.GetDouble()));
        var picture = File.ReadAllText(svg);
        Assert.StartsWith("<svg", picture);
        // The title must stand directly before its circle, which ties a level's name to its own
        // dot. The fill colour tells an ordinary level from a breather.
        Assert.Matches("<title>level 1 \\(a.json\\): [0-9.]+</title><circle [^>]*fill=\"#3d5a99\"", picture);
        Assert.Matches("<title>level 2 \\(b.json\\): [0-9.]+</title><circle [^>]*fill=\"#4cb07a\"", picture);
    }

    [Fact]
    public void The_curve_stays_well_formed_whatever_the_level_files_are_called()
    {
        var path = LevelText.Write(good, "<a&b>.json");
        Assert.Equal(0, Run("stats", "--plot", path + ".svg", path).code);
        // Load throws if the name's < or & went into the SVG unescaped, and Value gives the text
        // with the escapes undone, so the name compares as it was typed.
        var title = System.Xml.Linq.XDocument.Load(path + ".svg").Descendants().Single(e => e.Name.LocalName == "title");
        Assert.StartsWith("level 1 (<a&b>.json): ", title.Value);
    }
}
