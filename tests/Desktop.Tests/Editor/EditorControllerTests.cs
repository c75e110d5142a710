/*
 * Drives the level editor through EditorFixture's clicks, drags and key chords, then checks the
 * edited level, the saved file or the controller's flags. The same key can act on a cell or on a
 * car, depending on the focus, so the order of the chords in a test matters. The screen's widgets
 * are rebuilt after each input, which is why tests look them up in Controller.Screen just before
 * using them.
 */
using Desktop.Editor;

namespace Desktop.Tests;

/// <summary>The editor's mouse and keys, as the window hands them over.</summary>
public class EditorControllerTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each starts with an empty history and its own
    /// file path.
    /// </summary>
    readonly EditorFixture f = new();

    [Fact]
    public void Clicks_and_keys_author_a_level_that_saves_without_problems()
    {
        f.Click(new GridPlace(1, 4));
        // R colours the clicked cell; Right moves on, where R and M make a red mystery; Down moves
        // on again, where E makes an empty cell.
        f.Keys("R", "Right", "R", "M", "Down", "E");
        // A adds a car and takes the focus to it, so 2 sets its seats; Tab gives the focus back to
        // the board.
        f.Keys("A", "2", "Tab");
        Assert.Equal(EditorFocus.Board, f.Editor.Focus);
        f.Keys("Ctrl+S");

        var saved = LevelReader.ReadLevel(f.Path);
        var cells = saved.subLevels[0].GetComponentsInChildren<EditorSlot>();
        Assert.Equal(["Stickman_Red", "Stickman_Red_Mystery", "Empty"], cells.Select(c => { c.UpdateSlots(); return c.SceneObject.Name; }));
        Assert.Equal([(StickmanColor.Red, 2)], saved.subLevels[0].GetComponent<LevelTemplate>()!.cars.Select(c => (c.color, c.seats)));
        Assert.Empty(f.Editor.Problems);
        Assert.False(f.Editor.History.IsDirty);
    }

    [Fact]
    public void Generator_keys_place_turn_and_fill_its_queue_and_undo_redo_walk_them_back()
    {
        f.Click(new GridPlace(2, 2));
        // N places the generator and D turns it to the right. The queue then grows to blue,
        // random, green, and Shift+Backspace drops the green, leaving two entries.
        f.Keys("N", "D", "Shift+B", "Q", "Shift+G", "Shift+Backspace");
        var generator = f.Editor.SelectedCell!;
        Assert.Equal((SlotType.Generator, GeneratorDirection.Right), (generator.type, generator.generatorDirection));
        // A random entry's colour is replaced by the default on purpose: only its isRandom flag is
        // compared.
        Assert.Equal([(false, StickmanColor.Blue), (true, default)], generator.generatorData.Select(d => (d.isRandom, d.isRandom ? default : d.stickmanColor)));

        var full = f.Written;
        // Six undos match the six chords above, one step each; the cell is gone after the last.
        f.Keys("Ctrl+Z", "Ctrl+Z", "Ctrl+Z", "Ctrl+Z", "Ctrl+Z", "Ctrl+Z");
        Assert.Null(f.Editor.SelectedCell);
        // Ctrl+Shift+Z stands among the Ctrl+Y chords to show that both redo. Comparing the
        // written text covers all that a save would hold.
        f.Keys("Ctrl+Y", "Ctrl+Y", "Ctrl+Y", "Ctrl+Shift+Z", "Ctrl+Y", "Ctrl+Y");
        Assert.Equal(full, f.Written);
    }

    [Fact]
    public void Buttons_do_what_their_keys_do()
    {
        f.Click(new GridPlace(1, 1));
        f.Click(f.Controller.Screen.Widgets.First(w => w.Look == WidgetLook.Swatch && w.Color == StickmanColor.Green).Rect.Center);
        f.Click("Mystery");
        f.Click("Add car");
        // The first "+" on the screen belongs to the tray, as the slot count below shows. It is
        // also the last edit, so one Undo takes back just that slot.
        f.Click("+");
        Assert.Equal("Stickman_Green_Mystery", f.Editor.SelectedCell!.SceneObject.Name);
        Assert.Single(f.Editor.Template.cars);
        Assert.Equal(LevelDocument.DefaultTraySlots + 1, f.Editor.Template.traySlotCount);
        f.Click("Undo");
        Assert.Equal(LevelDocument.DefaultTraySlots, f.Editor.Template.traySlotCount);
    }

    [Fact]
    public void Dragging_a_cell_moves_it_and_dragging_a_car_puts_it_elsewhere_in_the_queue()
    {
        f.Click(new GridPlace(1, 1));
        f.Keys("B");
        f.Drag(f.Controller.Screen.Centre(new GridPlace(1, 1)), f.Controller.Screen.Centre(new GridPlace(3, 7)));
        // Single also proves that the cell was moved, not copied.
        Assert.Equal(new GridPlace(3, 7), GridPlace.Nearest(f.Editor.Document.Cells(0).Single().SceneObject.LocalPosition));

        f.Keys("A", "R", "A", "G", "A", "B");
        Assert.Equal([StickmanColor.Red, StickmanColor.Green, StickmanColor.Blue], f.Editor.Template.cars.Select(c => c.color));
        var cars = f.Controller.Screen.Widgets.Where(w => w.Look == WidgetLook.Car).ToList();
        // The car is taken out and put in at the drop place: red, green, blue becomes green, blue,
        // red. A swap would give blue, green, red.
        f.Drag(cars[0].Rect.Center, cars[2].Rect.Center);
        Assert.Equal([StickmanColor.Green, StickmanColor.Blue, StickmanColor.Red], f.Editor.Template.cars.Select(c => c.color));
        // The dragged red car is still the selected one, so Ctrl+Left moves it one place forward.
        f.Keys("Ctrl+Left");
        Assert.Equal([StickmanColor.Green, StickmanColor.Red, StickmanColor.Blue], f.Editor.Template.cars.Select(c => c.color));
    }

    [Fact]
    public void Closing_with_unsaved_edits_asks_and_each_answer_does_what_it_says()
    {
        // Nothing has been edited yet, so Escape closes without asking.
        f.Keys("Escape");
        Assert.True(f.Controller.ShouldClose);

        var g = new EditorFixture();
        g.Click(new GridPlace(1, 1));
        g.Keys("R", "Escape");
        Assert.True(g.Controller.AskingToClose);
        Assert.Contains(g.Controller.Screen.Widgets, w => w.Label == "Save (S)");
        // While the question is open, Escape withdraws it and the editor stays open; D discards
        // the edits and S saves them before closing.
        g.Keys("Escape");
        Assert.False(g.Controller.AskingToClose || g.Controller.ShouldClose);
        g.Controller.RequestClose();
        g.Keys("D");
        Assert.True(g.Controller.ShouldClose);
        Assert.False(File.Exists(g.Path));

        var h = new EditorFixture();
        h.Click(new GridPlace(1, 1));
        h.Keys("R", "Escape", "S");
        Assert.True(h.Controller.ShouldClose);
        Assert.True(File.Exists(h.Path));
    }

    [Fact]
    public void Esc_cancels_a_running_proof_before_it_closes_anything()
    {
        f.Click(new GridPlace(1, 1));
        f.Keys("R", "A", "1", "F6");
        // The proof of so small a level may end before Escape could reach it, so both outcomes are
        // accepted: cancelled and cleared, or finished and winnable.
        if (f.Editor.Proof is { IsRunning: true })
        {
            f.Keys("Escape");
            Assert.Null(f.Editor.Proof);
        }
        else Assert.True(f.Editor.Proof!.Verdicts![0].Solution.Winnable);
        Assert.False(f.Controller.AskingToClose);
    }

    [Fact]
    public void Play_hands_the_window_the_unsaved_sub_level_once()
    {
        f.Click(new GridPlace(1, 1));
        f.Keys("R", "A", "1", "F5");
        var level = f.Controller.TakePlayRequest();
        Assert.NotNull(level);
        Assert.Single(level.subLevels);
        // Taking the request also clears it, so the window can't start the same level twice.
        Assert.Null(f.Controller.TakePlayRequest());
        f.Click(new GridPlace(12, 1));
        // The new generator has nothing in its queue. Shift+F5 then leaves no request and puts the
        // reason in Message.
        f.Keys("N", "Shift+F5");
        Assert.Null(f.Controller.TakePlayRequest());
        Assert.StartsWith("Cannot play", f.Editor.Message);
    }
}
