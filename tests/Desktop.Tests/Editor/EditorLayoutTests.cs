/*
 * Checks the editor's screen through the widgets and rectangles that EditorLayout builds for the
 * fixture's window size. Each test brings a level into some state with clicks and key chords, then
 * asserts on Controller.Screen or on the Editor behind it. The fixture rebuilds the screen after
 * each input, so widgets are looked up again after a change.
 */
using Desktop.Editor;

namespace Desktop.Tests;

/// <summary>The editor fits every window shape: the whole grid, the tools and the level's actions, nothing on top of the grid.</summary>
public class EditorLayoutTests
{
    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 360, 640 }, { 1280, 720 }, { 1080, 1920 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_window_shape_shows_the_grid_and_the_actions_apart(int width, int height)
    {
        var f = new EditorFixture(width, height);
        f.Click(new GridPlace(3, 3));
        // The two presses of A give the level two cars, which the count of Car widgets at the end
        // relies on.
        f.Keys("N", "A", "A");
        f.Layout(width, height);
        var screen = f.Controller.Screen;

        Assert.True(screen.Cell >= 20, $"cells of {screen.Cell} px");
        Assert.True(screen.Board.X >= 0 && screen.Board.Max.X <= width && screen.Board.Max.Y <= height);
        // Centre and PlaceAt must undo each other on all 12 rows and 9 columns, both counted from
        // 1; otherwise a click would select another cell.
        for (int row = 1; row <= 12; row++)
            for (int column = 1; column <= 9; column++)
                Assert.Equal(new GridPlace(row, column), screen.PlaceAt(screen.Centre(new GridPlace(row, column))));
        foreach (var w in screen.Widgets)
        {
            Assert.True(w.Rect.X >= 0 && w.Rect.Y >= 0 && w.Rect.Max.X <= width + 0.5f && w.Rect.Max.Y <= height + 0.5f, $"'{w.Label}' leaves the window");
            // Headings are exempt: a widget fails only if it overlaps the board and is not a
            // heading.
            Assert.False(Overlap(w.Rect, screen.Board) && w.Look != WidgetLook.Heading, $"'{w.Label}' lies on the grid");
        }
        foreach (var label in new[] { "Save", "Undo", "Prove (F6)", "Play sub-level (F5)", "Play level", "Add car", "Generator", "Take last" })
            Assert.True(screen.Widgets.Any(w => w.Label == label && w.Click != null), $"no '{label}'");
        Assert.Equal(2, screen.Widgets.Count(w => w.Look == WidgetLook.Car));
    }

    /// <summary>
    /// The strict comparisons let rectangles share an edge: one ending at x = 100 and one starting
    /// there do not overlap.
    /// </summary>
    static bool Overlap(Engine.UI.Rect a, Engine.UI.Rect b) =>
        a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    [Fact]
    public void Problems_name_their_place_and_a_click_on_one_shows_its_cell()
    {
        var f = new EditorFixture();
        f.Keys("Ctrl+N", "PageUp");
        f.Click(new GridPlace(5, 5));
        f.Keys("N", "PageDown");
        Assert.Equal(1, f.Editor.SubLevel);
        var problem = f.Controller.Screen.Widgets.First(w => w.Look == WidgetLook.Problem && w.Label.Contains("row 5, column 5"));
        // The label counts sub-levels from 1 but Editor.SubLevel from 0, so index 0 reads as
        // sub-level 1.
        Assert.StartsWith("sub-level 1", problem.Label);
        f.Click(problem.Rect.Center);
        Assert.Equal((0, new GridPlace(5, 5)), (f.Editor.SubLevel, f.Editor.Selected));
    }

    [Fact]
    public void The_problem_list_scrolls_past_what_fits_and_not_past_its_end()
    {
        var f = new EditorFixture(360, 640);
        // Stickmen and no cars on each of six sub-levels: a problem for each.
        for (int sub = 0; sub < 6; sub++)
        {
            // A new level already has one sub-level, so five Ctrl+N make six.
            if (sub > 0) f.Keys("Ctrl+N");
            foreach (var (column, key) in new[] { (2, "R"), (4, "B"), (6, "G"), (8, "Y") })
            {
                f.Click(new GridPlace(5, column));
                f.Keys(key);
            }
        }
        var problems = f.Editor.Problems.Count;
        Assert.True(problems >= 5, $"only {problems} problems");
        string[] Shown() => [.. f.Controller.Screen.Widgets.Where(w => w.Look == WidgetLook.Problem).Select(w => w.Label)];
        var top = Shown();

        f.Keys("Shift+PageDown");

        Assert.Equal(3, f.Editor.ProblemScroll);
        Assert.NotEqual(top.FirstOrDefault(), Shown().FirstOrDefault());
        Assert.Contains(f.Controller.Screen.Widgets, w => w.Label.StartsWith($"from the 4. of {problems}"));
        // With the press above, eleven steps of three would reach 33; the scroll stops at problems
        // - 1, which keeps the last problem in view.
        for (int i = 0; i < 10; i++) f.Keys("Shift+PageDown");
        Assert.Equal(problems - 1, f.Editor.ProblemScroll);
        Assert.NotEmpty(Shown());
        for (int i = 0; i < 10; i++) f.Keys("Shift+PageUp");
        Assert.Equal(top, Shown());
    }

    [Fact]
    public void The_selected_cell_is_named_as_a_player_would()
    {
        var f = new EditorFixture();
        f.Click(new GridPlace(4, 4));
        f.Keys("R", "M");
        Assert.Contains(f.Controller.Screen.Widgets, w => w.Label == "Mystery Red stickman");
        f.Keys("Delete");
        Assert.Contains(f.Controller.Screen.Widgets, w => w.Label == "No cell (hole)");
    }
}
