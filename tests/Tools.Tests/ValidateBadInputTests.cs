/*
 * Runs the validate command on level files and lists that must be refused, and checks the message
 * for the place and the cause. The Files table pairs JSON text with a fragment of the expected
 * error; the theory writes the text to a file, runs LevelCommand on it and searches the error
 * stream. Further tests cover the quotation of a long row and two faulty lists, one empty and one
 * with a null entry.
 */
using LevelTool;

/// <summary>`levels validate` on files the game's loader refuses: exit code 1 and a message that says where, never a trace.</summary>
public class ValidateBadInputTests
{
    /// <summary>
    /// A whole board row of 9 symbols with its JSON quotes included, ready to be spliced into a
    /// board array.
    /// </summary>
    const string Row = "\"R........\"";

    /// <summary>
    /// The two size limits are met separately. The long line is 5000 symbols plus 72 characters of
    /// JSON around them, 5072 against 4096. The large file has 30,000 rows of 13 characters with
    /// their line breaks, 390,000 in all against 262,144, and its short lines keep the line limit
    /// from being the one that refuses it.
    /// </summary>
    public static TheoryData<string, string, string> Files => new()
    {
        { "a null car", $$"""{ "subLevels": [{ "traySlotCount": 1, "cars": ["R1", null], "board": [{{Row}}] }] }""", "level.json, sub-level 1, car 2 null" },
        { "a null sub-level", "{ \"subLevels\": [null] }", "level.json, sub-level 1: expected a sub-level object, found null" },
        { "a null row", $$"""{ "subLevels": [{ "traySlotCount": 1, "cars": ["R1"], "board": [{{Row}}, null] }] }""", "level.json, sub-level 1, row 2: expected a row of 9 symbols, found null" },
        { "a null queue", $$"""{ "subLevels": [{ "traySlotCount": 1, "cars": ["R1"], "board": ["R.......v", "........."], "generators": { "1,9": null } }] }""", "generators \"1,9\": expected a list of colour letters, found null" },
        { "a field twice", $$"""{ "subLevels": [{ "traySlotCount": 1, "traySlotCount": 2, "cars": ["R1"], "board": [{{Row}}] }] }""", "level.json: not a valid level file: field 'subLevels[0].traySlotCount'" },
        { "a million tray places", $$"""{ "subLevels": [{ "traySlotCount": 1000000, "cars": ["R1"], "board": [{{Row}}] }] }""", "traySlotCount: expected 1 to 10, found 1000000" },
        { "a car skin no car has", $$"""{ "carSkin": 99999, "subLevels": [{ "traySlotCount": 1, "cars": ["R1"], "board": [{{Row}}] }] }""", "level.json, carSkin: expected 0 to 2, found 99999" },
        { "a row too long", """{ "subLevels": [{ "traySlotCount": 1, "cars": ["R1"], "board": ["R.........."] }] }""", "row 1, column 10: the row runs past the board's 9 columns" },
        { "null sub-levels", """{ "subLevels": null }""", "level.json, subLevels: expected 1 to 20 sub-levels, found 0" },
        { "a null board", """{ "subLevels": [{ "traySlotCount": 1, "cars": ["R1"], "board": null }] }""", "level.json, sub-level 1, board: expected 1 to 12 rows, found 0" },
        { "an empty file", "", "level.json: not a valid level file" },
        { "a file of null", "null", "level.json: not a valid level file: expected an object, found null" },
        { "a line past the limit", $$"""{ "subLevels": [{ "traySlotCount": 1, "cars": ["R1"], "board": ["{{new string('R', 5000)}}"] }] }""", "level.json: cannot be read: line 1 is 5072 characters long, more than the 4096 a line may have" },
        { "a file past the limit", "{ \"subLevels\": [\n" + string.Concat(Enumerable.Repeat("\"R........\",\n", 30_000)) + "] }", "level.json: cannot be read: it is larger than the 256 KiB a file may have" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_the_loader_refuses_fails_validation_with_where_and_what(string because, string json, string expected)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = LevelCommand.Run(["validate", LevelText.Write(json)], output, error);

        Assert.True(code == 1, $"{because}: exit code {code}");
        Assert.Contains(expected, error.ToString());
        Assert.DoesNotContain("   at ", error.ToString() + output);
        // These words open the message of a NullReferenceException, which the null cases would
        // bring out if a null were used unchecked.
        Assert.DoesNotContain("Object reference", error.ToString());
        Assert.DoesNotContain("System.", error.ToString());
        // Bounds the quoted input: a message that repeated the 5000-symbol row in full would break
        // this limit.
        Assert.All(error.ToString().Split('\n'), line => Assert.True(line.Length < 400, $"{because}: a line of {line.Length} characters"));
    }

    [Fact]
    public void A_long_row_is_quoted_at_most_80_characters_long()
    {
        var row = new string('R', 1000);
        var error = new StringWriter();

        // The row stands on a line of its own, 1002 characters with its quotes, so it passes the
        // 4096 limit and reaches the check on row length.
        LevelCommand.Run(["validate", LevelText.Write("{ \"subLevels\": [{ \"traySlotCount\": 1, \"cars\": [\"R1\"], \"board\": [\n\"" + row + "\"\n] }] }")], new StringWriter(), error);

        Assert.Contains($"'{row[..80]}...' has 1000 symbols", error.ToString());
        Assert.DoesNotContain(row[..81], error.ToString());
    }

    [Fact]
    public void An_empty_level_list_is_reported_not_thrown()
    {
        var list = LevelText.Write("", "levels.json");
        var error = new StringWriter();

        Assert.Equal(1, LevelCommand.Run(["validate", list], new StringWriter(), error));
        // The last part is System.Text.Json's own wording, so this check depends on that library's
        // text as well as on the place, which is counted from 1.
        Assert.Contains($"{list}: not a valid level file: line 1, column 1: The input does not contain any JSON tokens", error.ToString());
    }

    [Fact]
    public void A_null_entry_of_a_level_list_fails_validation_with_its_place()
    {
        // a.json has one R and a car with one seat for it, so the null entry is the fault under
        // test.
        var folder = Path.GetDirectoryName(LevelText.Write("""{ "subLevels": [{ "traySlotCount": 1, "cars": ["R1"], "board": ["R........"] }] }""", "a.json"))!;
        var list = Path.Combine(folder, "levels.json");
        File.WriteAllText(list, """{ "levels": ["a.json", null], "restartLevelIndex": 0 }""");
        var error = new StringWriter();

        Assert.Equal(1, LevelCommand.Run(["validate", list], new StringWriter(), error));
        Assert.Contains("levels.json, levels, entry 2: expected a level file name, found null", error.ToString());
    }
}
