/*
 * Runs FontSource.Read on files written to fresh temporary folders. A readable shipped font comes
 * back silently, an unreadable one gives way to the system font, and when both fail the result is
 * null. The tests pass in the system lookup and the message sink, so they see whether the system
 * was asked and how many lines were said.
 */
using Desktop.Text;

namespace Desktop.Tests;

public class FontSourceTests
{
    // The smallest file the header check accepts: a TrueType tag and one table entry.
    static readonly byte[] Font = [0, 1, 0, 0, 0, 1, .. new byte[6], .. new byte[16]];

    static string Write(string folder, string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void The_shipped_font_is_used_without_a_word()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var said = new List<string>();

        // The lookup throws, so asking the system while the shipped font is good cannot go
        // unnoticed.
        var bytes = FontSource.Read(Write(folder, "shipped.ttf", Font), () => throw new InvalidOperationException("the system was asked"), said.Add);

        Assert.Equal(Font, bytes);
        Assert.Empty(said);
    }

    [Theory]
    [InlineData(null, "the font file is missing")]
    [InlineData(new byte[] { 1, 2, 3 }, "too short")]
    [InlineData(new byte[] { 60, 104, 116, 109, 108, 62, 0, 0, 0, 0, 0, 0 }, "not a TrueType or OpenType font")]
    [InlineData(new byte[] { 0x4F, 0x54, 0x54, 0x4F, 0, 9, 0, 0, 0, 0, 0, 0 }, "cut short")]
    public void A_shipped_font_that_cannot_be_read_falls_back_to_the_system_font_in_one_line(byte[]? shipped, string problem)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        // A null row means a path at which no file was written.
        var path = shipped == null ? Path.Combine(folder, "absent.ttf") : Write(folder, "shipped.ttf", shipped);
        var system = Write(folder, "system.ttf", Font);
        var said = new List<string>();

        var bytes = FontSource.Read(path, () => system, said.Add);

        Assert.Equal(Font, bytes);
        var line = Assert.Single(said);
        Assert.Contains(path, line);
        Assert.Contains(problem, line);
        Assert.Contains("system font " + system, line);
    }

    [Fact]
    public void Without_a_readable_system_font_either_the_line_names_the_built_in_font()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        // The file exists but is too short for the header check, so finding a system font is not
        // enough: it must be readable too.
        var broken = Write(folder, "system.ttf", [1, 2]);
        var said = new List<string>();

        Assert.Null(FontSource.Read(Path.Combine(folder, "absent.ttf"), () => broken, said.Add));
        Assert.Contains("built-in font", Assert.Single(said));
    }
}
