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
        [KeyboardKey.A] = Key.A,
        [KeyboardKey.D] = Key.D,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.R] = Key.R,
        [KeyboardKey.One] = Key.One,
        [KeyboardKey.Two] = Key.Two,
        [KeyboardKey.Three] = Key.Three,
        [KeyboardKey.Four] = Key.Four,
        [KeyboardKey.Kp1] = Key.One,
        [KeyboardKey.Kp2] = Key.Two,
        [KeyboardKey.Kp3] = Key.Three,
        [KeyboardKey.Kp4] = Key.Four,
    };

    /// <summary>The Engine key for <paramref name="code"/>, or null for a key the game does not use.</summary>
    public static Key? ToKey(KeyboardKey code) => Keys.TryGetValue(code, out var key) ? key : null;

    /// <summary>The Engine key for a key pressed with modifiers: none but Shift+Tab (back through the buttons) has one.</summary>
    public static Key? ToKey(KeyChord chord) => chord.Modifiers switch
    {
        KeyModifiers.None => ToKey(chord.Key),
        KeyModifiers.Shift when chord.Key == KeyboardKey.Tab => Key.BackTab,
        _ => null,
    };
}
