/*
 * Checks the translation from Raylib key codes and parsed key chords to the engine's keys through
 * the two ToKey overloads. Null means that the game never sees the key. Keypad keys fold onto
 * their main counterparts, so different codes may give one engine key.
 */
using Desktop.Input;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Tests;

public class KeyTableTests
{
    [Theory]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.W, Key.W)]
    [InlineData(KeyboardKey.F, Key.F)]
    [InlineData(KeyboardKey.S, Key.S)]
    [InlineData(KeyboardKey.Up, Key.Up)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Kp2, Key.Two)]
    [InlineData(KeyboardKey.Four, Key.Four)]
    [InlineData(KeyboardKey.F11, null)] // the window's full-screen key
    [InlineData(KeyboardKey.Q, null)]
    public void The_window_keys_the_game_uses_map_to_engine_keys(KeyboardKey code, Key? expected) => Assert.Equal(expected, KeyTable.ToKey(code));

    [Theory]
    [InlineData("Shift+Tab", Key.BackTab)]
    [InlineData("Tab", Key.Tab)]
    [InlineData("Ctrl+Tab", null)]
    [InlineData("Shift+R", null)] // a modifier makes it another key, not R
    [InlineData("Alt+Enter", null)] // the window's full-screen key
    public void Keys_with_modifiers_reach_the_game_only_as_Shift_Tab(string chord, Key? expected)
    {
        // Parsing must succeed first, so that a null result below means a refused chord and not an
        // unreadable one.
        Assert.True(KeyChord.TryParse(chord, out var parsed));
        Assert.Equal(expected, KeyTable.ToKey(parsed));
    }
}
