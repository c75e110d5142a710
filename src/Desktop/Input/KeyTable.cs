using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>The window's key codes that mean something to the game, as the Engine's keys.</summary>
public static class KeyTable
{
    static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.F] = Key.F,
        [KeyboardKey.S] = Key.S,
        [KeyboardKey.W] = Key.W,
    };

    /// <summary>The Engine key for <paramref name="code"/>, or null for a key the game does not use.</summary>
    public static Key? ToKey(KeyboardKey code) => Keys.TryGetValue(code, out var key) ? key : null;
}
