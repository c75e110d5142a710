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

    static readonly string good = LevelText.One(["RB"], ["R1", "B1"], 1);
    static readonly string lost = LevelText.One(["B", "R"], ["R1", "B1"], 1);

    public static TheoryData<string, string[], string> BadInput => new()
    {
        { "unknown option", ["solve", "--fast"], "Unknown option '--fast'" },
        { "unknown command", ["tidy"], "Unrecognized command or argument 'tidy'" },
        { "unreadable file", ["validate", "/no/such/level.json"], "level.json: cannot be read" },
        { "broken level", ["solve", LevelText.Write("{ \"subLevels\": [ ")], "not a valid level file" },
        { "broken list", ["stats", LevelText.Write("{ \"levels\": [\"gone.json\"], \"restartLevelIndex\": 3 }", "levels.json")], "no file 'gone.json' beside the list" },
        { "unwinnable level", ["solve", LevelText.Write(LevelText.One(["B", "R"], ["R1", "B1"], 1))], "NOT winnable" },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_gets_a_message_and_a_failing_exit_code_never_a_trace(string because, string[] args, string message)
    {
        var (code, output, error) = Run(args);
        Assert.True(code != 0, because);
        Assert.Contains(message, error + output);
        Assert.DoesNotContain("   at ", error + output);
    }

    [Fact]
    public void Solve_prints_each_sub_level_as_json_with_its_taps()
    {
        var (code, output, _) = Run("solve", "--json", LevelText.Write(good, "good.json"));
        Assert.Equal(0, code);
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

        Assert.Equal(0, Run("validate", Path.Combine(folder, "levels.json")).code);
        var (code, output, _) = Run("solve", Path.Combine(folder, "levels.json"));
        Assert.Equal(1, code);
        Assert.Contains("a.json sub-level 1: won in 2 taps", output);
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
        Assert.Contains("0 of 1 level file(s) rewritten", Run("format", path).output);
        Assert.Equal(text, File.ReadAllText(path));
    }
}
