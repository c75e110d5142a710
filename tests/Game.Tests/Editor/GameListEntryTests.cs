/// <summary>
/// Checks how a saved level is entered in the game's level list: GameListEntry.Add appends a new
/// file name, or finds the one already there, and returns its place counted from 1. A list that is
/// missing or broken is refused with its path and left alone. The last test takes the whole way
/// through the editor, which saves the level under a free name first and then lists it.
/// </summary>
public class GameListEntryTests
{
    readonly string folder = Directory.CreateTempSubdirectory("game-list-").FullName;

    string List => Path.Combine(folder, GameLevelSystem.ListFile);

    [Fact]
    public void A_new_level_becomes_the_last_of_the_list_and_one_already_listed_keeps_its_place()
    {
        File.WriteAllText(List, """{ "levels": ["level001.json", "level002.json"], "restartLevelIndex": 1 }""");

        Assert.Equal(3, GameListEntry.Add(Path.Combine(folder, "level003.json")));
        // A snapshot after the first Add, to show that adding a listed level again does not
        // rewrite the list differently.
        var written = File.ReadAllText(List);
        Assert.Equal(1, GameListEntry.Add(Path.Combine(folder, "level001.json")));

        Assert.Equal(written, File.ReadAllText(List));
        // Empty files are enough, since reading the list does not parse the levels it names.
        foreach (var name in new[] { "level001.json", "level002.json", "level003.json" }) File.WriteAllText(Path.Combine(folder, name), "");
        var read = LevelReader.ReadList(List);
        Assert.Equal(["level001.json", "level002.json", "level003.json"], read.levels);
        Assert.Equal(1, read.restartLevelIndex);
        Assert.False(File.Exists(List + ".tmp"));
    }

    /// <summary>
    /// A null text stands for no file at all; the last check then also shows that a refusal does
    /// not create the list.
    /// </summary>
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("{ \"levels\": ", "cannot be read")]
    [InlineData("{ \"levels\": [3] }", "cannot be read")]
    [InlineData("[]", "expected an object")]
    public void A_missing_or_broken_list_is_refused_by_name_and_left_as_it_was(string? text, string problem)
    {
        if (text != null) File.WriteAllText(List, text);

        var refused = Assert.Throws<EditorFileException>(() => GameListEntry.Add(Path.Combine(folder, "level009.json")));

        Assert.Contains(problem, refused.Message);
        Assert.Contains(List, refused.Message);
        Assert.Equal(text, File.Exists(List) ? File.ReadAllText(List) : null);
    }

    [Fact]
    public void The_editor_saves_a_new_level_into_the_list_and_names_the_level_number_to_play()
    {
        File.WriteAllText(List, """{ "levels": ["level001.json"], "restartLevelIndex": 0 }""");
        // Takes the first name, so the new level must become level002.json.
        File.WriteAllText(Path.Combine(folder, "level001.json"), "taken");
        EditorRuntime.Create();
        var editor = new LevelEditor(LevelDocument.New()) { NewLevelFolder = folder };
        editor.PlaceStickman(StickmanColor.Red);
        Assert.Equal("Red stickman", editor.SelectedDescription);

        // The level has no file yet, so this call must save it too; the returned 2 is its place in
        // the list and the number the message tells the user to play.
        Assert.Equal(2, editor.AddToGame());

        Assert.True(File.Exists(Path.Combine(folder, "level002.json")));
        Assert.Contains("--level 2", editor.Message);
        Assert.False(editor.History.IsDirty);
    }
}
