/*
 * Checks that hex colours parse to each byte divided by 255, that malformed text is refused, and
 * that writing and blending give the expected colours.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ColorTests
{
    [Theory]
    [InlineData("#FF8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("ff800080", 1f, 128f / 255f, 0f, 128f / 255f)]
    [InlineData(" #000000FF ", 0f, 0f, 0f, 1f)]
    public void Hex_colours_parse(string hex, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), Color.FromHex(hex));
    }

    [Theory]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData(null)]
    public void Malformed_hex_colours_are_refused(string? hex)
    {
        Assert.False(Color.TryParseHex(hex, out _));
    }

    [Fact]
    public void Hex_round_trips_and_lerp_clamps()
    {
        var c = Color.FromHex("#12AB34CD");
        Assert.Equal("#12AB34CD", c.ToHex());
        // A factor of 2 lies past the far end, so Lerp has to stop at white instead of running on
        // to channels of 2.
        Assert.Equal(Color.White, Color.Lerp(new Color(0, 0, 0), Color.White, 2f));
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f), Color.Lerp(new Color(0, 0, 0), Color.White, 0.25f));
    }
}
