/// <summary>
/// The level editor driven in the real window by a script, as a designer would use it: a level authored from nothing,
/// play-tested, saved, and then checked by the level tool; and a shipped level opened and closed untouched.
/// </summary>
public class EditorSessionTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets a folder of its own.
    /// </summary>
    readonly string work = Directory.CreateTempSubdirectory("editor-session-").FullName;

    /// <summary>
    /// Both streams go to one writer, so a failed assertion can show everything the tool printed.
    /// </summary>
    static (int Code, string Output) Levels(params string[] args)
    {
        var output = new StringWriter();
        var code = LevelTool.LevelCommand.Run(args, output, output);
        return (code, output.ToString());
    }

    [Fact]
    public void A_level_authored_from_an_empty_grid_is_saved_valid_and_winnable()
    {
        var level = Path.Combine(work, "authored.json");
        var script = Path.Combine(work, "session.taps");
        // Each line starts with the frame at which it acts, so the steps must stay in order and
        // leave the window time to respond. Blue is typed at columns 4 and 5 of row 2, and a
        // third, placed at column 1 of row 3, is dragged to column 6 of row 2. Undo followed by
        // redo cancels out, so the second save must hold the same level as the first.
        File.WriteAllLines(script,
        [
            "# three red stickmen in the exit row, three blue below them (one dragged into place), a red and a blue car",
            "10 board 4 1", "11 key R", "12 key Right", "13 key R", "14 key Right", "15 key R",
            "20 board 4 2", "21 key B", "22 key Right", "23 key B",
            "25 board 1 3", "26 key B", "30 drag board 1 3 6 2",
            "45 key A", "46 key A", "47 key B", "48 key Tab",
            "50 key Ctrl+S",
            "# play it in the real game from here, and come back",
            "55 key F5", "280 key Escape",
            "290 key Ctrl+Z", "291 key Ctrl+Y", "300 key Ctrl+S", "310 key Escape",
        ]);
        var shot = Path.Combine(work, "editor.png");

        // The limit of 900 frames lies far beyond the script, so closing after 310 shows that the
        // last Escape ended the session. The screenshot at frame 305 has to come before that.
        var (code, output) = Window.Run(work, "--editor", level, "--size", "540x960", "--frames", "900", "--taps", script, "--screenshot", $"305:{shot}");

        Assert.True(code == 0, output);
        Assert.Contains("The editor closed after 310 frames", output);
        Assert.True(new FileInfo(shot).Length > 10_000, output);
        var saved = LevelReader.ReadLevel(level);
        Assert.Equal(["R3", "B3"], saved.subLevels[0].GetComponent<LevelTemplate>()!.cars.Select(c => $"{BoardLegend.Letter(c.color)}{c.seats}"));
        // Matches the raw text, line break and indentation included, so it also pins how the board
        // is laid out in the file.
        Assert.Contains("\"###RRR###\",\n        \"###BBB###\"", File.ReadAllText(level));
        var validate = Levels("validate", level);
        Assert.True(validate.Code == 0, validate.Output);
        var solve = Levels("solve", level);
        Assert.True(solve.Code == 0, solve.Output);
        Assert.Contains("won in", solve.Output);
    }

    [Fact]
    public void A_shipped_level_opens_and_closes_with_its_file_untouched()
    {
        var level = Path.Combine(work, "level006.json");
        // Works on a copy, so an unwanted save would not alter the repository's level.
        File.Copy(Path.Combine(Window.Root, "content", "levels", "level006.json"), level);
        var before = File.ReadAllBytes(level);
        var script = Path.Combine(work, "look.taps");
        // The Escape at frame 90 must not close the editor; the one at 100 does, as the frame
        // count below confirms.
        File.WriteAllLines(script, ["10 board 5 3", "12 key F6", "60 key Period", "90 key Escape", "100 key Escape"]);
        var shot = Path.Combine(work, "shipped.png");

        var (code, output) = Window.Run(work, "--editor", level, "--size", "1280x720", "--frames", "600", "--taps", script, "--screenshot", $"80:{shot}");

        Assert.True(code == 0, output);
        Assert.Contains("The editor closed after 100 frames", output);
        Assert.True(new FileInfo(shot).Length > 10_000, output);
        // Comparing bytes also catches a rewrite that changes only line endings or encoding.
        Assert.Equal(before, File.ReadAllBytes(level));
    }
}
