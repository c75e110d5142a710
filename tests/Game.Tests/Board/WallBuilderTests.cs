/*
 * Checks the walls built around a board by comparing them with small character pictures. Each
 * layout is built through TestBoard with the named pieces of WallBoard.References, so
 * WallBoard.Picture and WallBoard.Corners can turn the placed pieces back into text. Further tests
 * cover two boards built in a row, a wall list that lacks a needed piece, and the text keys that
 * identify positions. A piece's name carries its corner flags, so a wrong choice of piece shows up
 * as a different character.
 */
using System.Globalization;
using System.Numerics;
using Engine.Mathematics;
using Engine.Timing;

public class WallBuilderTests
{
    // The level grid puts column 1 at x = -4 and row 1 (the exit row) at y = 5.5.
    public static TheoryData<string, string[], float, string[], string[]> Boards => new()
    {
        {
            "rectangle: sides and bottom closed, the exit row's neighbours turn their top corner, filler beyond",
            ["...", "..."], 0f,
            ["               ", "1#2...1#######2", "###...#########", "###############"],
            ["-4,4.5:8", "-2,4.5:4"]
        },
        {
            "narrower top row: the places beside it close the row below from the cap row",
            ["#.#", "..."], 0f,
            ["               ", "1##6.9########2", "###...#########", "###############"],
            ["-4,4.5:9", "-2,4.5:6"]
        },
        {
            "a hole is closed by a piece that meets the board on all four corners",
            ["...", ".#.", "..."], 0f,
            ["               ", "1#2...1#######2", "###.f.#########", "###...#########", "###############"],
            ["-4,3.5:8", "-2,3.5:4"]
        },
        {
            "even width on whole units: the filler keeps the board's whole-unit columns",
            ["...."], 0f,
            ["               ", "1#2....1######2", "###############"],
            ["-4,5.5:8", "-1,5.5:4"]
        },
        {
            "even width centred on x = 0: the filler takes half-unit columns",
            ["...."], -2.5f,
            ["              ", "1###2....1###2", "##############"],
            ["-1.5,5.5:8", "1.5,5.5:4"]
        },
    };

    /// <summary>
    /// The flags add up to one hex digit: the hole in the third layout touches board cells on all
    /// four corners, 1 + 2 + 4 + 8 = 15, and is drawn as "f". A place with the board only at its
    /// right corners gives 2 + 4 = "6".
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void Walls_close_the_board_but_its_exit_row(string why, string[] rows, float offsetX, string[] picture, string[] corners)
    {
        var board = TestBoard.Build(rows, new Vector3(offsetX, 0, 0), WallBoard.References());
        var template = board.Controller.CurrentLevelTemplate!;
        // The picture's left edge has to lie on the board's column grid, or Picture finds no piece
        // within its 0.01 tolerance. The offset of -2.5 puts column 1 at x = -1.5, so that layout
        // is read from a half-unit edge.
        var x0 = offsetX == 0 ? -7f : -6.5f;

        // Picture lines run down from y = 6.5, one unit each, so the blank first line stands for
        // the place above the exit row at 5.5.
        var drawn = WallBoard.Picture(template, board.Nodes, x0, picture[0].Length, [.. Enumerable.Range(0, picture.Length).Select(i => 6.5f - i)]);

        Assert.True(picture.SequenceEqual(drawn), $"{why}:\n{string.Join("\n", drawn)}");
        Assert.Equal(corners, WallBoard.Corners(template));

        // Everywhere: nothing above the exit row, every piece on the board's own column grid, one per place.
        var walls = WallBoard.Pieces(template).Where(p => p.name[0] == 'W').ToList();
        Assert.All(walls, w => Assert.True(w.at.Y < 6f, $"{w.name} at {w.at}"));
        // The distance from the left edge must be a whole number of columns, give or take a
        // thousandth for float rounding.
        Assert.All(walls, w => Assert.True(MathF.Abs(w.at.X - x0 - MathF.Round(w.at.X - x0)) < 1e-3f, $"{w.name} at {w.at}"));
        // Two pieces on one place would share a key and make the distinct count smaller than the
        // number of walls.
        Assert.Equal(walls.Count, walls.Select(w => LevelTemplate.GetPositionKey(w.at)).Distinct().Count());
        // 15 rows deep; the cap row used while building is gone once the frame ends.
        Assert.True(Approximately.Equal(walls.Min(w => w.at.Y), 5.5f - 14));
        new HeadlessHost(board.Runtime).RunFrames(1);
        Assert.DoesNotContain(template.SceneObject.GetComponentsInChildren<Node>(), n => n.SceneObject.LocalPosition.Y > 6f);
    }

    /// <summary>
    /// The same sub-level is built twice, so any difference between the two wall groups can come
    /// only from the index.
    /// </summary>
    [Fact]
    public void Each_board_of_a_row_shifts_its_walls_by_its_own_sub_level_index()
    {
        var (_, controller) = TestBoard.NewGame(references: WallBoard.References());
        var level = LevelReader.ParseLevel(TestBoard.LevelJson([".#.", "..."]), "two.json");
        controller.LoadedLevel = new GameLevel { subLevels = [level.subLevels[0], level.subLevels[0]] };
        var built = new List<LevelTemplate>();
        for (int i = 0; i < 2; i++)
        {
            // The current index is static and separate from the argument of InstantiateSubLevel,
            // so both are set to the same i before each build.
            BoardController.CurrentSubLevelIndex = i;
            controller.InstantiateSubLevel(i);
            built.Add(controller.CurrentLevelTemplate!);
        }

        var first = WallBoard.Pieces(built[0]);
        Assert.NotEmpty(first);
        // Pieces subtracts the template's position, so equal lists mean equal walls within each
        // board; the world positions below then differ by exactly 20 units in x.
        Assert.Equal(first, WallBoard.Pieces(built[1]));
        var world = built.Select(t => t.SceneObject.Children.Single(c => c.Name == "Walls").Children.Select(c => c.Position).ToList()).ToList();
        Assert.All(world[0].Zip(world[1]), pair => Assert.Equal(pair.First + new Vector3(20, 0, 0), pair.Second));
    }

    [Fact]
    public void A_wall_list_without_the_filler_pieces_is_refused_by_name()
    {
        var references = WallBoard.References();
        // Removes only the piece with the top-left flag alone, the "1" at the left end of the
        // filler rows in the pictures above.
        references.wallPrefabs.RemoveAll(p => p.topLeftCorner && !p.topRightCorner && !p.bottomRightCorner && !p.bottomLeftCorner);

        var error = Assert.Throws<InvalidOperationException>(() => TestBoard.Build(["..."], references: references));
        Assert.Contains("filler", error.Message);
    }

    [Theory]
    [InlineData(1f, 2f, "1.00_2.00")]
    [InlineData(-0.5f, 5.556f, "-0.50_5.56")]
    public void Position_keys_hold_x_and_y_with_two_decimals(float x, float y, string key)
    {
        // The expected keys use a decimal point, so the culture is fixed for the call and put back
        // in the finally block even when the assertion fails. The z of 7 must leave no trace in
        // the key.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try { Assert.Equal(key, LevelTemplate.GetPositionKey(new Vector3(x, y, 7f))); }
        finally { CultureInfo.CurrentCulture = culture; }
    }
}
