/// <summary>Every edit of the editor, its undo and redo, and the live problem list.</summary>
public class LevelEditorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own
    /// editor and folder and no edit carries over.
    /// </summary>
    readonly LevelEditor editor;
    readonly string folder;

    public LevelEditorTests() => editor = EditorRuntime.NewEditor(out folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Comparing this text before and after a command shows whether the level itself changed; a
    /// change of selection alone does not count.
    /// </summary>
    string Written => EditorRuntime.Written(editor);

    /// <summary>A small level that passes every check: two red stickmen in the exit row, one red car of two.</summary>
    void Author()
    {
        // The selection goes from (1, 4) to (1, 5) to (2, 5), as MoveSelection takes rows first
        // and columns second. The level ends with three cells: two red stickmen side by side and
        // an empty one in the next row.
        editor.Select(new GridPlace(1, 4));
        editor.PlaceStickman(StickmanColor.Red);
        editor.MoveSelection(0, 1);
        editor.PlaceStickman(StickmanColor.Red);
        editor.MoveSelection(1, 0);
        editor.PlaceEmpty();
        editor.AddCar();
        // A new car starts with 3 seats, one more than the two red stickmen fill, so the level
        // would not pass its checks without this step.
        editor.SetCarSeats(2);
    }

    [Fact]
    public void Every_kind_of_edit_undoes_to_the_text_before_it_and_redoes_to_the_text_after_it()
    {
        // The order matters, because each edit works on what the earlier ones left behind.
        // "colour" repaints the stickman still selected at (1, 1), "hole" removes the empty cell
        // placed at (2, 1), and "random colour" needs the level colour set just before it. A new
        // entry must find a state in which it really changes the text.
        var edits = new (string name, Action edit)[]
        {
            ("stickman", () => { editor.Select(new GridPlace(1, 1)); editor.PlaceStickman(StickmanColor.Blue); }),
            ("colour", () => editor.PlaceStickman(StickmanColor.Green)),
            ("mystery", editor.ToggleMystery),
            ("empty", () => { editor.Select(new GridPlace(2, 1)); editor.PlaceEmpty(); }),
            ("generator", () => { editor.Select(new GridPlace(3, 1)); editor.PlaceGenerator(); }),
            ("turn", editor.TurnGenerator),
            ("queue", () => editor.AddToQueue(StickmanColor.Yellow)),
            ("random entry", () => editor.AddToQueue(null)),
            ("dequeue", editor.RemoveFromQueue),
            ("hole", () => { editor.Select(new GridPlace(2, 1)); editor.RemoveCell(); }),
            ("move cell", () => editor.MoveCell(new GridPlace(1, 1), new GridPlace(4, 6))),
            ("car", editor.AddCar),
            ("car colour", () => editor.SetCarColor(StickmanColor.Green)),
            ("seats", () => editor.SetCarSeats(5)),
            ("second car", editor.AddCar),
            ("car colour 2", () => editor.SetCarColor(StickmanColor.Yellow)),
            ("reorder", () => editor.MoveCar(1, 0)),
            ("remove car", () => { editor.SelectCar(1); editor.RemoveCar(); }),
            ("tray", () => editor.SetTraySlots(5)),
            ("rewarded", () => editor.SetRewardedSlots(1)),
            ("theme", editor.NextTheme),
            ("level colour", () => editor.ToggleLevelColor(StickmanColor.Pink)),
            ("random colour", editor.SetRandomColor),
            ("wide", editor.ToggleBigLevel),
            ("finish", editor.ToggleHideEndAnimation),
            ("lowered", editor.ToggleCustomLevelSpace),
            ("height", () => editor.SetHeight(1.5f)),
            ("skin", editor.NextCarSkin),
            ("sub-level", editor.AddSubLevel),
            ("stickman there", () => { editor.Select(new GridPlace(1, 9)); editor.PlaceStickman(StickmanColor.Purple); }),
            ("reorder sub-levels", () => editor.MoveSubLevel(-1)),
            ("remove sub-level", editor.RemoveSubLevel),
        };
        // Holds one text more than there are edits: texts[i] is the level before edits[i], and
        // texts[i + 1] the level after it.
        var texts = new List<string> { Written };
        foreach (var (name, edit) in edits)
        {
            edit();
            // An edit that left the text alone would make its undo and redo checks pass without
            // proving anything.
            Assert.NotEqual(texts[^1], Written);
            texts.Add(Written);
        }
        for (int i = edits.Length - 1; i >= 0; i--)
        {
            editor.Undo();
            Assert.True(texts[i] == Written, $"undo of '{edits[i].name}'");
        }
        // One undo for each entry has emptied the history, so selecting a cell or a car, which
        // several entries do first, is no step of its own.
        Assert.False(editor.History.CanUndo);
        // Starts at 1 because texts[0] is the state before the first edit; the redo of edits[i -
        // 1] must give texts[i].
        for (int i = 1; i <= edits.Length; i++)
        {
            editor.Redo();
            Assert.True(texts[i] == Written, $"redo of '{edits[i - 1].name}'");
        }
    }

    [Fact]
    public void The_cells_follow_their_edits_in_look_and_in_board_order()
    {
        editor.Select(new GridPlace(2, 2));
        editor.PlaceStickman(StickmanColor.Blue);
        editor.ToggleMystery();
        editor.Select(new GridPlace(1, 7));
        editor.PlaceGenerator();
        // The generator was placed second but stands in row 1, so it comes before the stickman of
        // row 2: the order is that of the board, not of the edits.
        Assert.Equal(["Generator", "Stickman_Blue_Mystery"], editor.Document.Cells(0).Select(c => c.SceneObject.Name));
        // The first undo takes the generator away and the second the mystery mark, which must also
        // go from the name of the scene object.
        editor.Undo();
        editor.Undo();
        Assert.Equal("Stickman_Blue", editor.Document.Cells(0).Single().SceneObject.Name);
    }

    [Fact]
    public void Dirty_follows_the_saved_edit_through_undo_redo_and_a_new_line()
    {
        Assert.False(editor.History.IsDirty);
        Author();
        Assert.True(editor.History.IsDirty);
        Assert.True(editor.Save());
        Assert.False(editor.History.IsDirty);
        editor.Undo();
        Assert.True(editor.History.IsDirty);
        editor.Redo();
        Assert.False(editor.History.IsDirty);
        editor.Undo();
        // Author makes five edits and the save falls on the fifth. One undo and one new edit lead
        // back to a depth of five, but with the theme in place of the saved edit, so a bare count
        // of edits would wrongly report a clean level.
        editor.NextTheme();
        Assert.True(editor.History.IsDirty);
        // Back at four edits, and still dirty: the saved state was on the dropped redo line and
        // can no longer be reached by undo or redo.
        editor.Undo();
        Assert.True(editor.History.IsDirty);
    }

    [Fact]
    public void Problems_are_listed_live_with_their_place_and_go_as_they_are_mended()
    {
        // A new level has neither cars nor cells, and both are reported at once. A problem counts
        // sub-levels from 1, while Document.Cells counts them from 0.
        Assert.Contains(editor.Problems, p => p.Text.Contains("cars: expected 1 to") && p.SubLevel == 1);
        Assert.Contains(editor.Problems, p => p.Text.Contains("board"));
        Author();
        Assert.Empty(editor.Problems);

        editor.Select(new GridPlace(3, 6));
        editor.PlaceGenerator();
        // Problems come in two kinds. The lone generator is reported with its place but with
        // IsRule false, and an empty cell at (2, 6) is enough to clear it.
        var pointless = Assert.Single(editor.Problems);
        Assert.Equal((1, new GridPlace(3, 6), false), (pointless.SubLevel, pointless.Place!.Value, pointless.IsRule));
        editor.Select(new GridPlace(2, 6));
        editor.PlaceEmpty();
        Assert.Empty(editor.Problems);
        editor.Select(new GridPlace(3, 6));
        // The two red stickmen already fill the two red seats, so a blue one in the queue has no
        // seat to go to. That breaks a rule, unlike the generator problem above.
        editor.AddToQueue(StickmanColor.Blue);
        var seats = Assert.Single(editor.Problems);
        Assert.True(seats.IsRule);
        Assert.Contains("Blue", seats.Text);
    }

    [Fact]
    public void Cells_stacked_by_a_move_are_listed_and_pushed_off_by_the_command()
    {
        Author();
        // (1, 5) already holds the other red stickman. The move is carried out all the same and
        // the clash is reported as a problem.
        editor.MoveCell(new GridPlace(1, 4), new GridPlace(1, 5));
        // The rest is checked as it would be written without the second cell: one red stickman short of the car.
        Assert.Collection(editor.Problems,
            stacked => Assert.Equal((true, new GridPlace(1, 5)), (stacked.Text.Contains("two cells"), stacked.Place!.Value)),
            seats => Assert.Contains("Red has 1 stickmen", seats.Text));
        // Both stacked cells are still in the document along with the empty one; only the save is
        // refused.
        Assert.Equal(3, editor.Document.Cells(0).Count);
        Assert.False(editor.Save());
        Assert.Contains("two cells", editor.Message);

        // The command trades one problem for another: the cells are no longer stacked, but one now
        // lies outside the grid.
        editor.MoveIfOverlapping();
        Assert.DoesNotContain(editor.Problems, p => p.Text.Contains("two cells"));
        Assert.Contains(editor.Problems, p => p.Text.Contains("off the 9 × 12 grid"));
        editor.Undo();
        // The first undo brings back the stacked state with its two problems, the shared cell and
        // the missing red stickman; the second takes back the move itself.
        Assert.Equal(2, editor.Problems.Count);
        editor.Undo();
        Assert.Empty(editor.Problems);
    }

    [Fact]
    public void Refused_commands_change_nothing_and_say_why()
    {
        editor.Select(new GridPlace(1, 1));
        editor.PlaceStickman(StickmanColor.Red);
        var before = Written;
        // No level colour has been chosen yet, and a random colour is refused without one.
        editor.SetRandomColor();
        Assert.Contains("level colour", editor.Message);
        // Each of these lacks what it works on: the selected cell is a stickman, there is no car
        // to resize or remove, and the only sub-level has to stay.
        editor.TurnGenerator();
        editor.SetCarSeats(7);
        editor.RemoveSubLevel();
        editor.RemoveCar();
        Assert.Equal(before, Written);
        // The next undo is still the stickman, so the refused commands left no empty steps in the
        // history.
        Assert.StartsWith("Red stickman", editor.History.NextUndo);
    }

    [Fact]
    public void A_fresh_edit_after_an_undo_drops_the_redo_line_and_a_redo_checks_the_problems_again()
    {
        Author();
        // The new car brings three seats that no stickman fills, which breaks a rule. The list
        // must follow undo and redo as well as direct edits.
        editor.AddCar();
        Assert.Contains(editor.Problems, p => p.IsRule);
        editor.Undo();
        Assert.Empty(editor.Problems);
        editor.Redo();
        Assert.Contains(editor.Problems, p => p.IsRule);

        editor.Undo();
        editor.NextTheme();
        Assert.False(editor.History.CanRedo);
        var before = Written;
        editor.Redo();
        Assert.Equal("Nothing to redo", editor.Message);
        Assert.Equal(before, Written);
        // Only the car from Author is left: the second was undone, and the theme edit dropped its
        // redo.
        Assert.Single(editor.Template.cars);
    }

    [Theory]
    [InlineData(0, new[] { "B3", "G4" })]
    [InlineData(1, new[] { "R2", "G4" })]
    [InlineData(2, new[] { "R2", "B3" })]
    public void Removing_a_car_takes_exactly_the_selected_one(int selected, string[] left)
    {
        // Each added car becomes the selected one, so the calls after AddCar shape that car. The
        // first keeps its starting red, which gives the queue R2, B3, G4; the different seat
        // counts tell the cars apart.
        editor.AddCar();
        editor.SetCarSeats(2);
        editor.AddCar();
        editor.SetCarColor(StickmanColor.Blue);
        editor.SetCarSeats(3);
        editor.AddCar();
        editor.SetCarColor(StickmanColor.Green);
        editor.SetCarSeats(4);

        editor.SelectCar(selected);
        editor.RemoveCar();

        // A car is written as the first letter of its colour and its seats, so a blue car of three
        // reads "B3".
        Assert.Equal(left, editor.Template.cars.Select(c => $"{c.color.ToString()[0]}{c.seats}"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(-1, false)]
    public void A_car_takes_1_to_6_seats_and_refuses_the_rest_saying_why(int seats, bool taken)
    {
        editor.AddCar();
        editor.SetCarSeats(seats);

        // A refused count leaves the 3 seats a new car starts with: 6 is taken, while 7 leaves 3
        // and sets the message.
        Assert.Equal(taken ? seats : 3, editor.Template.cars[0].seats);
        Assert.Equal(taken, !editor.Message.Contains("1 to 6 seats"));
    }

    // Open and rewarded places share the tray's one row of 10: each is held to what the other leaves.
    [Theory]
    [InlineData(12, 0, 10, 0)]
    [InlineData(0, 0, 1, 0)]
    [InlineData(7, 5, 7, 3)]
    [InlineData(10, 5, 10, 0)]
    [InlineData(4, -2, 4, 0)]
    public void Tray_places_open_and_rewarded_stay_within_one_row_of_10(int open, int rewarded, int openKept, int rewardedKept)
    {
        // Rewarded places are cleared first so that the open ones are held only to the full row.
        // For 7 and 5, the 7 open places are kept and leave room for just 3 of the 5 rewarded
        // ones.
        editor.SetRewardedSlots(0);
        editor.SetTraySlots(open);
        editor.SetRewardedSlots(rewarded);

        Assert.Equal((openKept, rewardedKept), (editor.Template.traySlotCount, editor.Template.rewardedSlotCount));
        // The limit works the other way too: with 3 rewarded places kept, asking for 10 open ones
        // gives 7.
        editor.SetTraySlots(10);
        Assert.Equal(10 - rewardedKept, editor.Template.traySlotCount);
    }

    [Fact]
    public void Sub_levels_are_added_after_the_shown_one_moved_and_removed_and_each_step_undoes()
    {
        // The tray sizes 2, 3 and 4 serve as labels, so the order of the sub-levels can be read
        // from them.
        editor.SetTraySlots(2);
        editor.AddSubLevel();
        editor.SetTraySlots(3);
        editor.AddSubLevel();
        editor.SetTraySlots(4);
        int[] Trays() => [.. editor.Document.SubLevels.Select(r => r.GetComponent<LevelTemplate>()!.traySlotCount)];
        Assert.Equal([2, 3, 4], Trays());
        Assert.Equal(2, editor.SubLevel);

        // Moves the shown sub-level two places forward, from index 2 to index 0, and it stays the
        // shown one.
        editor.MoveSubLevel(-2);
        Assert.Equal([4, 2, 3], Trays());
        Assert.Equal(0, editor.SubLevel);
        editor.ShowSubLevel(1);
        editor.RemoveSubLevel();
        Assert.Equal([4, 3], Trays());
        // Two undos cover the removal and the move; showing another sub-level in between is not a
        // step of the history.
        editor.Undo();
        Assert.Equal([4, 2, 3], Trays());
        editor.Undo();
        Assert.Equal([2, 3, 4], Trays());

        // Of the three sub-levels, the first two calls remove one each; the third is refused
        // because only one is left.
        editor.RemoveSubLevel();
        editor.RemoveSubLevel();
        editor.RemoveSubLevel();
        Assert.Single(Trays());
        Assert.Equal("A level keeps at least one sub-level", editor.Message);
    }

    [Fact]
    public void A_drag_puts_a_car_anywhere_in_the_queue()
    {
        foreach (var color in new[] { StickmanColor.Red, StickmanColor.Green, StickmanColor.Blue })
        {
            editor.AddCar();
            editor.SetCarColor(color);
        }
        // Red goes from the front to the back, the others close up, and the selection goes with
        // the moved car.
        editor.MoveCar(0, 2);
        Assert.Equal([StickmanColor.Green, StickmanColor.Blue, StickmanColor.Red], editor.Template.cars.Select(c => c.color));
        Assert.Equal(2, editor.SelectedCar);
        var moves = editor.History.NextUndo;
        // The car is already last, so a target beyond the end of the queue changes nothing and
        // adds no undo step.
        editor.MoveCar(2, 99);
        Assert.Equal(moves, editor.History.NextUndo);
    }
}
