/// <summary>The writer gives back the level file it was read from, byte for byte.</summary>
public class LevelWriterTests
{
    /// <summary>
    /// The test finds the shipped levels through the content folder, and the list file there
    /// decides which ones are tested.
    /// </summary>
    static readonly string folder = Path.Combine(Shipped.Content, "levels");

    /// <summary>
    /// Taken from levels.json, so a level added to the list is covered without a change here; a
    /// level file missing from the list is not.
    /// </summary>
    public static TheoryData<string> Files => [.. LevelReader.ReadList(Path.Combine(folder, "levels.json")).levels];

    [Theory]
    [MemberData(nameof(Files))]
    public void A_shipped_level_is_written_back_as_it_stands(string file)
    {
        var text = File.ReadAllText(Path.Combine(folder, file));
        // Compares the whole text, so field order, indentation, line ends and the final newline
        // count as well as the values.
        Assert.Equal(text, LevelWriter.Write(LevelReader.ParseLevel(text, file)));
    }

    // Every symbol of the legend, both optional flags, a random queue entry, an empty queue, a fractional height.
    const string EverySymbol = """
        {
          "carSkin": 2,
          "breather": true,
          "hard": true,
          "subLevels": [
            {
              "customLevelSpace": true,
              "hideEndAnimation": true,
              "height": 1.5,
              "theme": "Theme4",
              "traySlotCount": 4,
              "rewardedSlotCount": 1,
              "levelColors": ["R", "G"],
              "bigLevel": true,
              "cars": ["R3", "O1", "Y1", "P1", "B1", "U1", "G6"],
              "board": [
                "#.......#",
                "#ROYPBUG#",
                "#royp.ug#",
                "##^v<>b##",
                "###.#####"
              ],
              "generators": {
                "4,3": ["G", "?"],
                "4,4": ["G"],
                "4,5": ["G"],
                "4,6": []
              }
            },
            {
              "customLevelSpace": false,
              "hideEndAnimation": false,
              "height": 0,
              "theme": "Theme1",
              "traySlotCount": 1,
              "rewardedSlotCount": 0,
              "levelColors": [],
              "bigLevel": false,
              "cars": ["R1"],
              "board": [
                "#########",
                "R########"
              ]
            }
          ]
        }

        """;

    [Fact]
    public void Every_symbol_field_and_flag_survives_the_round_trip()
    {
        var level = LevelReader.ParseLevel(EverySymbol, "every.json");
        // Checked on the level itself, so that a flag lost in reading is told apart from one lost
        // in writing.
        Assert.True(level.breather && level.hard);
        Assert.Equal(EverySymbol, LevelWriter.Write(level));
    }

    [Fact]
    public void The_flags_are_left_out_when_not_set_and_spaces_become_holes()
    {
        // The flag lines are cut out together with their line ends, which leaves the text the
        // writer should give for a level without flags.
        var text = EverySymbol.Replace("  \"breather\": true,\n", "").Replace("  \"hard\": true,\n", "");
        // The nine holes occur as a full row only in the second sub-level. They are read as nine
        // spaces but expected back as "#", which is why the result is compared with text and not
        // with the input.
        var level = LevelReader.ParseLevel(text.Replace("\"#########\"", "\"         \""), "plain.json");
        Assert.False(level.breather || level.hard);
        Assert.Equal(text, LevelWriter.Write(level));
    }

    [Fact]
    public void A_written_file_replaces_the_old_one_whole()
    {
        // This local folder hides the static field of the same name, so the shipped levels are not
        // touched.
        var folder = Directory.CreateTempSubdirectory("level-writer-").FullName;
        try
        {
            var path = Path.Combine(folder, "level.json");
            // The old file has to exist first, since replacing it is what is tested.
            File.WriteAllText(path, "old");
            LevelWriter.WriteFile(LevelReader.ParseLevel(EverySymbol, "every.json"), path);
            Assert.Equal(EverySymbol, File.ReadAllText(path));
            // One file in the folder means that writing left no helper file beside the level.
            Assert.Single(Directory.GetFiles(folder));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
