using static ColourVision;

/// <summary>The figure colours and the mystery grey stay apart for every player; the shape marks carry the rest.</summary>
public class PaletteTests
{
    [Theory]
    // Sharma, Wu and Dalal's published pairs: the formula itself is right before the palette is judged by it.
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, 0, 0, 50, -1, 2, 2.3669)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(22.7233, 20.0904, -46.6940, 23.0331, 14.9730, -42.5619, 2.0373)]
    public void The_colour_difference_matches_the_published_pairs(double l1, double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, Ciede2000(new((float)l1, (float)a1, (float)b1), new((float)l2, (float)a2, (float)b2)), 3);

    [Theory]
    [InlineData(Vision.Normal, 20)]
    [InlineData(Vision.Protanopia, 8)]
    [InlineData(Vision.Deuteranopia, 8)]
    [InlineData(Vision.Tritanopia, 8)]
    public void Every_two_colours_of_the_board_are_told_apart(Vision vision, double least)
    {
        var colours = Enum.GetValues<StickmanColor>().Select(c => (Name: c.ToString(), Colour: TemplatePalette.Of(c)))
            .Append((Name: "Mystery", Colour: TemplatePalette.Mystery)).ToList();

        var closest = colours.SelectMany((a, i) => colours.Skip(i + 1).Select(b => (Pair: $"{a.Name}/{b.Name}", Distance: Distance(a.Colour, b.Colour, vision))))
            .MinBy(p => p.Distance);

        Assert.True(closest.Distance >= least, $"{closest.Pair} are {closest.Distance:F1} apart under {vision}");
    }
}
