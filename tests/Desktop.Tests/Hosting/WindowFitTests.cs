/*
 * Pins down where the game window opens and how that place is stored between runs.
 * WindowFit.Choose takes a stored placement or null, the monitor rectangles and a default size,
 * and is checked as a pure calculation without a window. WindowPlacement.Load and Save go through
 * real temporary folders, with problems reported to a callback instead of thrown.
 */
using Desktop.Hosting;
using Engine.UI;

namespace Desktop.Tests;

public class WindowFitTests
{
    static readonly Rect Laptop = new(0, 0, 1366, 768), Tall = new(0, 0, 2560, 1440), Right = new(1366, 0, 1920, 1080);

    [Fact]
    public void The_default_size_that_does_not_fit_becomes_nine_by_sixteen_at_ninety_percent_of_the_height_centred()
    {
        // 960 is taller than 768, so the height becomes 0.9 × 768 = 691.2, cut to 691, and the
        // width nine sixteenths of that, cut to 388.
        var placed = WindowFit.Choose(null, [Laptop], (540, 960));

        Assert.Equal((388, 691), (placed.Width, placed.Height));
        Assert.Equal(((1366 - 388) / 2, (768 - 691) / 2), (placed.X, placed.Y));
        Assert.False(placed.FullScreen);
    }

    [Fact]
    public void The_default_size_that_fits_is_kept_and_centred() =>
        Assert.Equal(new WindowPlacement(1010, 240, 540, 960, false), WindowFit.Choose(null, [Tall], (540, 960)));

    [Theory]
    [InlineData(1500, 100, true)] // on the second monitor
    [InlineData(100, 50, true)]
    [InlineData(4000, 100, false)] // beyond every monitor (a monitor since unplugged)
    [InlineData(100, -500, false)] // the title bar above the top
    [InlineData(-380, 100, false)] // only 20 px of the window left on screen
    public void A_stored_place_is_used_only_where_its_title_bar_lies_on_a_monitor(int x, int y, bool kept)
    {
        var stored = new WindowPlacement(x, y, 400, 700, true);

        var placed = WindowFit.Choose(stored, [Laptop, Right], (540, 960));

        // Equality compares the whole placement, so a kept place must also keep its full-screen
        // flag, while a rejected one loses it.
        Assert.Equal(kept, placed == stored);
        if (!kept) Assert.False(placed.FullScreen);
    }

    [Theory]
    [InlineData("{\"X\":1,\"Y\":2,\"Width\":300,\"Height\":500,\"FullScreen\":true}", true)]
    [InlineData("{\"X\":1,", false)]
    [InlineData("{\"X\":1,\"Y\":2,\"Width\":0,\"Height\":500}", false)]
    public void A_stored_place_is_read_back_and_a_broken_one_is_named_and_ignored(string text, bool readable)
    {
        // The last row is well-formed JSON; its zero width alone makes Load return null and report
        // once.
        var folder = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), text);
        var said = new List<string>();

        var stored = WindowPlacement.Load(folder, said.Add);

        Assert.Equal(readable, stored != null);
        Assert.Equal(readable ? 0 : 1, said.Count);
        if (!readable) Assert.Contains(WindowPlacement.FileName, said[0]);
    }

    [Fact]
    public void A_saved_place_loads_as_it_was()
    {
        // The subfolder does not exist yet, so Save has to create it.
        var folder = Path.Combine(Directory.CreateTempSubdirectory().FullName, "new");
        var place = new WindowPlacement(10, 20, 300, 500, true);

        place.Save(folder, _ => Assert.Fail("saving failed"));

        Assert.Equal(place, WindowPlacement.Load(folder, _ => { }));
    }
}
