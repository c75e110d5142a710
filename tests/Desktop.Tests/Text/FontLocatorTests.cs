/*
 * Checks which font FontLocator.FindIn picks from a temporary folder tree. The files are empty, so
 * only their names and places can decide, and a missing folder is passed over without an
 * exception.
 */
using Desktop.Text;

namespace Desktop.Tests;

public class FontLocatorTests
{
    [Fact]
    public void Bold_sans_is_preferred_over_other_faces_and_non_fonts_are_ignored()
    {
        var root = Directory.CreateTempSubdirectory();
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "a/b"));
            // Each rival fails in one way: not sans, monospaced, not bold, or not a font.
            foreach (var name in new[] { "a/Serif.ttf", "a/SansMono-Bold.ttf", "a/b/Sans.otf", "a/b/Sans-Bold.ttf", "a/readme.txt" })
                File.WriteAllText(Path.Combine(root.FullName, name), "");
            Assert.Equal(Path.Combine(root.FullName, "a/b/Sans-Bold.ttf"), FontLocator.FindIn([root.FullName, "/nonexistent"]));
        }
        finally { root.Delete(true); }
    }

    [Fact]
    public void No_font_anywhere_gives_null() => Assert.Null(FontLocator.FindIn(["/nonexistent"]));
}
