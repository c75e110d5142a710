/*
 * Checks that KeyTable.ToKey turns window key codes into engine keys, and answers null for F11 and
 * Q so that they never reach the game as keys.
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
    [InlineData(KeyboardKey.F11, null)] // the window's full-screen key
    [InlineData(KeyboardKey.Q, null)]
    public void The_window_keys_the_game_uses_map_to_engine_keys(KeyboardKey code, Key? expected) => Assert.Equal(expected, KeyTable.ToKey(code));
}
