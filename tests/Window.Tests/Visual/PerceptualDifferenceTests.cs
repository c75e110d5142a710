/// <summary>The visual check's own measure, on small pictures made here: what it lets pass and what it catches.</summary>
public class PerceptualDifferenceTests
{
    // A 90 × 160 grey picture (a shrunk phone screen) with a 9 × 9 blue button at (x, y) and a pale tint of its grey.
    static Picture Screen(int x, int y, int tint = 0)
    {
        var rgb = new byte[90 * 160 * 3];
        for (int i = 0; i < rgb.Length; i += 3) (rgb[i], rgb[i + 1], rgb[i + 2]) = ((byte)(200 + tint), 200, 200);
        for (int dy = 0; dy < 9; dy++)
            for (int dx = 0; dx < 9; dx++) (rgb[((y + dy) * 90 + x + dx) * 3], rgb[((y + dy) * 90 + x + dx) * 3 + 2]) = (40, 240);
        return new Picture(90, 160, rgb);
    }

    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 0, 4, false)]
    [InlineData(3, 0, 0, true)]
    [InlineData(0, 2, 0, true)]
    public void A_faint_tint_passes_and_a_button_moved_a_few_pixels_fails(int moveX, int moveY, int tint, bool caught)
    {
        var share = PerceptualDifference.Share(Screen(40, 60), Screen(40 + moveX, 60 + moveY, tint), out var mask);
        Assert.Equal(caught, share > VisualRegressionTests.Tolerance);
        Assert.Equal((90, 160), (mask.Width, mask.Height));
    }

    [Fact]
    public void A_picture_written_and_read_again_is_the_same_and_shrinking_averages_blocks()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("picture-").FullName, "shot.png");
        var picture = Screen(40, 60);
        picture.Save(path);
        Assert.Equal(picture.Rgb, Picture.Load(path).Rgb);

        var half = picture.Shrunk(80);
        Assert.Equal((45, 80), (half.Width, half.Height));
        Assert.Equal((200, 200, 200), ((int)half[0, 0].R, (int)half[0, 0].G, (int)half[0, 0].B));
        Assert.Equal((40, 200, 240), ((int)half[21, 31].R, (int)half[21, 31].G, (int)half[21, 31].B));
    }
}
