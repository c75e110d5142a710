/*
 * Checks how UIBands.Of turns draw commands and a screen height into vertical pixel bands,
 * covering separate and overlapping steps, a full-height backdrop and an empty list.
 */
using System.Numerics;
using Desktop.Text;
using Desktop.UI;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Tests;

public class UIBandsTests
{
    static ShapeCommand Shape(float top, float bottom) => new([new(10, top), new(50, top), new(50, bottom)], new Color(1, 2, 3, 255));

    [Fact]
    public void Steps_far_apart_keep_their_own_bands_and_overlapping_ones_merge_padded_within_the_screen()
    {
        var commands = new List<UICommand>
        {
            Shape(900, 950),
            new TextCommand("Level 1", new Vector2(100, 20), 40, new Color(255, 255, 255, 255), TextStyle.Plain),
            new IconCommand([], new Rect(5, 30, 60, 60), new Color(255, 255, 255, 255), null),
            Shape(-20, 10),
        };

        // The commands are out of vertical order, yet the bands come back from top to bottom. Each
        // extent grows by 6 pixels both ways, so 900 to 950 gives 894 to 956 and the icon's end at
        // 90 gives 96.
        var bands = UIBands.Of(commands, 960);

        // The text reaches 20 + 40 × 1.35 = 74, the icon 90; the shape above the screen is cut at its top.
        Assert.Equal([(0, 96), (894, 956)], bands);
    }

    [Fact]
    public void A_screen_wide_backdrop_makes_one_band_of_the_whole_screen() =>
        Assert.Equal([(0, 960)], UIBands.Of([Shape(0, 960), Shape(400, 420)], 960));

    [Fact]
    public void No_steps_no_bands() => Assert.Empty(UIBands.Of([], 960));
}
