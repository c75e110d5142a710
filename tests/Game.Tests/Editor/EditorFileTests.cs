/// <summary>Opening and saving: the shipped levels round trip, and broken or unwritable files lose nothing.</summary>
public class EditorFileTests : IDisposable
{
    static readonly string levelsFolder = Path.Combine(Shipped.Content, "levels");
    /// <summary>
    /// Read from the shipped list, so a level added there is tested without a change here.
    /// </summary>
    static readonly string[] files = LevelReader.ReadList(Path.Combine(levelsFolder, "levels.json")).levels;

    public static TheoryData<string> ShippedFiles => [.. files];

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own folder, which
    /// Dispose deletes with all that was saved in it.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("editor-files-").FullName;

    /// <summary>
    /// A runtime has to exist before a document is opened, because its cells are scene objects.
    /// </summary>
    public EditorFileTests() => EditorRuntime.Create();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void A_shipped_level_saved_unedited_is_byte_identical_and_after_an_edit_and_its_undo_too(string file)
    {
        // Works on a copy, because Save writes to the path the document was opened from.
        var copy = Path.Combine(folder, file);
        File.Copy(Path.Combine(levelsFolder, file), copy);
        var original = File.ReadAllBytes(copy);
        var editor = new LevelEditor(LevelDocument.Open(copy));
        Assert.Empty(editor.Problems);
        Assert.False(editor.History.IsDirty);
        Assert.True(editor.Save(), editor.Message);
        Assert.Equal(original, File.ReadAllBytes(copy));

        // Two edits, the stickman and the theme, are taken back by two undos; selecting a place is
        // not an edit and needs none.
        editor.Select(new GridPlace(12, 9));
        editor.PlaceStickman(StickmanColor.Green);
        editor.NextTheme();
        editor.Undo();
        editor.Undo();
        Assert.True(editor.Save());
        Assert.Equal(original, File.ReadAllBytes(copy));
        // A save must leave no temporary file beside the level.
        Assert.False(File.Exists(copy + ".tmp"));
    }

    [Fact]
    public void A_broken_file_opens_with_its_located_problems_and_the_part_that_could_be_read()
    {
        var path = Path.Combine(folder, "broken.json");
        // Holds one fault of each kind: an unknown theme, an unknown car X4, an unknown sign in
        // row 2, column 2, and a thirteenth row where 12 are allowed.
        File.WriteAllText(path, """
            { "carSkin": 1, "subLevels": [ {
              "theme": "Theme9", "traySlotCount": 3, "cars": ["R2", "X4"],
              "board": ["R.R######", "#?#######", "#########", "#########", "#########", "#########", "#########",
                        "#########", "#########", "#########", "#########", "#########", "RR#######"] } ] }
            """);
        var document = LevelDocument.Open(path);
        var editor = new LevelEditor(document);

        Assert.Contains(document.OpenProblems, p => p.Contains("broken.json, sub-level 1, row 2, column 2"));
        Assert.Contains(document.OpenProblems, p => p.Contains("theme"));
        Assert.Contains(document.OpenProblems, p => p.Contains("car 2"));
        Assert.Contains(document.OpenProblems, p => p.Contains("expected 1 to 12 rows, found 13"));
        // What is left of the board: the R, the dot and the R of row 1. The # signs and the
        // unknown sign give no cell, and the two R of row 13 are dropped with their row.
        Assert.Equal(["Stickman_Red", "Empty", "Stickman_Red"], document.Cells(0).Select(c => c.SceneObject.Name));
        Assert.Equal([(StickmanColor.Red, 2)], editor.Template.cars.Select(c => (c.color, c.seats)));
        // Dirty without an edit, because the document no longer matches the file it came from.
        Assert.True(editor.History.IsDirty);

        Assert.True(editor.Save());
        // Saving over a file that was only partly read would lose the rest, so the old text, with
        // its X4, must be kept as .bak while the new file is valid.
        Assert.Contains("\"X4\"", File.ReadAllText(path + ".bak"));
        Assert.Empty(Game.Levels.Design.LevelValidator.Validate(LevelReader.ReadLevel(path), "broken.json"));
    }

    [Fact]
    public void A_file_that_is_no_level_at_all_opens_as_a_blank_level_with_the_reason()
    {
        // The document still gets one empty sub-level, so the editor has something to show and
        // edit.
        var path = Path.Combine(folder, "junk.json");
        File.WriteAllText(path, "{ not json");
        var document = LevelDocument.Open(path);
        Assert.Contains("junk.json", Assert.Single(document.OpenProblems));
        Assert.Single(document.SubLevels);
        Assert.Empty(document.Cells(0));
    }

    [Fact]
    public void A_file_past_the_input_limits_is_refused_unread()
    {
        var row = Path.Combine(folder, "row.json");
        // 29 characters before the run, 10,000 R and 7 after it make the 10,036 of the message. At
        // about 10 KB the file is far below the size limit, so it is the line length that refuses
        // it.
        File.WriteAllText(row, "{ \"subLevels\": [{ \"board\": [\"" + new string('R', 10_000) + "\"] }] }");

        // /dev/zero never ends, so the test returns only if reading stops at the limit.
        Assert.Equal("/dev/zero: cannot be read: it is larger than the 256 KiB a file may have", Assert.Throws<EditorFileException>(() => LevelDocument.Open("/dev/zero")).Message);
        Assert.Contains("line 1 is 10036 characters long", Assert.Throws<EditorFileException>(() => LevelDocument.Open(row)).Message);
    }

    /// <summary>
    /// The limit for opening is 100 and a level's own limit is 20: a file of 100 opens, although it
    /// is too long for a level, so that it can be cut down, while 101 is refused.
    /// </summary>
    [Theory]
    [InlineData(LevelDocument.MaxOpenSubLevels, true)]
    [InlineData(LevelDocument.MaxOpenSubLevels + 1, false)]
    public void A_file_of_far_too_many_sub_levels_is_refused_and_one_that_can_be_mended_opens(int subLevels, bool opens)
    {
        var path = Path.Combine(folder, "many.json");
        File.WriteAllText(path, "{ \"subLevels\": [\n" + string.Join(",\n", Enumerable.Repeat("{ \"traySlotCount\": 3, \"cars\": [\"R1\"], \"board\": [\"R........\"] }", subLevels)) + "\n] }");

        if (opens) Assert.Equal(subLevels, LevelDocument.Open(path).SubLevels.Count);
        else Assert.Equal($"{path}: holds {subLevels} sub-levels; the editor opens files of at most 100 (a level has at most 20).", Assert.Throws<EditorFileException>(() => LevelDocument.Open(path)).Message);
    }

    [Fact]
    public void A_folder_is_refused_in_one_line_and_a_missing_file_is_a_new_level_saved_there()
    {
        var refusal = Assert.Throws<EditorFileException>(() => LevelDocument.Open(folder));
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Contains("folder", refusal.Message);

        // Opening a missing path must not create the file; only Save does.
        var path = Path.Combine(folder, "fresh.json");
        var editor = new LevelEditor(LevelDocument.Open(path));
        Assert.False(File.Exists(path));
        Assert.True(editor.Save());
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_level_that_cannot_be_written_keeps_its_edits_and_says_why()
    {
        // A file where the folder should be cannot be written through, whoever runs the test.
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        // The path leads through a plain file, so the failure comes at Save and not when the
        // document is made. Save must answer false and not throw, so that the player of the editor
        // still holds the work.
        var editor = new LevelEditor(LevelDocument.New(Path.Combine(blocker, "level.json")));
        editor.Select(new GridPlace(1, 1));
        editor.PlaceStickman(StickmanColor.Red);

        Assert.False(editor.Save());
        Assert.Contains("cannot be written", editor.Message);
        Assert.True(editor.History.IsDirty);
        Assert.Equal("Stickman_Red", editor.Document.Cells(0).Single().SceneObject.Name);
        Assert.Equal("", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_new_level_without_a_file_is_saved_under_the_first_free_name()
    {
        var editor = new LevelEditor(LevelDocument.New()) { NewLevelFolder = folder };
        // The text is no level: a name counts as taken because the file exists. The search must
        // step on to level002 and leave this file as it is.
        File.WriteAllText(Path.Combine(folder, "level001.json"), "taken");
        Assert.True(editor.Save());
        Assert.Equal(Path.Combine(folder, "level002.json"), editor.Document.Path);
        Assert.Equal("taken", File.ReadAllText(Path.Combine(folder, "level001.json")));
    }
}
