/*
 * Checks that KeyChord.TryParse reads a chord in any letter case, rejects unknown or unfinished
 * text, and reads back what ToString writes.
 */
using Desktop.Input;
using Raylib_cs;

namespace Desktop.Tests;

public class KeyChordTests
{
    [Theory]
    [InlineData("Ctrl+Shift+Z", KeyboardKey.Z, KeyModifiers.Ctrl | KeyModifiers.Shift)]
    [InlineData("shift+f5", KeyboardKey.F5, KeyModifiers.Shift)]
    [InlineData("PageDown", KeyboardKey.PageDown, KeyModifiers.None)]
    [InlineData("0", KeyboardKey.Zero, KeyModifiers.None)]
    [InlineData("Alt+R", KeyboardKey.R, KeyModifiers.Alt)]
    public void Key_chords_read_and_write_as_in_menus(string text, KeyboardKey key, KeyModifiers modifiers)
    {
        Assert.True(KeyChord.TryParse(text, out var chord));
        Assert.Equal(new KeyChord(key, modifiers), chord);
        // The second parse is compared as a chord, not as text, so "shift+f5" may be written back
        // in other casing.
        Assert.True(KeyChord.TryParse(chord.ToString(), out var again));
        Assert.Equal(chord, again);
    }

    /// <summary>
    /// "12" and "Null" matter because a plain enum parse would accept both: a number always parses,
    /// and KeyboardKey has a Null member.
    /// </summary>
    [Theory]
    [InlineData("Ctrl+")]
    [InlineData("Hyper+S")]
    [InlineData("Wobble")]
    [InlineData("12")]
    [InlineData("Null")]
    public void Anything_else_is_no_chord(string text) => Assert.False(KeyChord.TryParse(text, out _));
}
