/*
 * Reads a key chord from text and writes one back, with the modifiers in front and the key last.
 * Both directions treat digits apart, because the key enum names them Zero to Nine.
 */
using Raylib_cs;

namespace Desktop.Input;

/// <summary>A key pressed with the modifiers held at that moment, written as in menus: "Ctrl+Shift+Z", "Escape", "5".</summary>
public readonly record struct KeyChord(KeyboardKey Key, KeyModifiers Modifiers = KeyModifiers.None)
{
    static readonly string[] Digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>Reads "Ctrl+S", "shift+f5", "Escape" or "3"; key names are Raylib's (Enter, Delete, PageUp, Left, ...).</summary>
    public static bool TryParse(string text, out KeyChord chord)
    {
        chord = default;
        var parts = text.Split('+');
        var modifiers = KeyModifiers.None;
        foreach (var part in parts[..^1])
        {
            if (!Enum.TryParse<KeyModifiers>(part, ignoreCase: true, out var m) || m == KeyModifiers.None) return false;
            modifiers |= m;
        }
        var name = parts[^1];
        // "5" becomes "Five" here, since Enum.TryParse would take the bare digit as a numeric key
        // code.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) name = Digits[name[0] - '0'];
        // For the same reason "12" is refused; IsDefined also rejects values that name no key.
        if (name.Length == 0 || char.IsAsciiDigit(name[0]) || !Enum.TryParse<KeyboardKey>(name, ignoreCase: true, out var key)
            || key == KeyboardKey.Null || !Enum.IsDefined(key))
            return false;
        chord = new KeyChord(key, modifiers);
        return true;
    }

    public bool Ctrl => Modifiers.HasFlag(KeyModifiers.Ctrl);
    public bool Shift => Modifiers.HasFlag(KeyModifiers.Shift);

    public override string ToString()
    {
        var name = Key is >= KeyboardKey.Zero and <= KeyboardKey.Nine ? ((int)(Key - KeyboardKey.Zero)).ToString() : Key.ToString();
        var held = Modifiers;
        // HasFlag(None) is true for every value, so None is filtered out. Values come in ascending
        // order, so "shift+ctrl+z" prints as "Ctrl+Shift+Z".
        return string.Concat(Enum.GetValues<KeyModifiers>().Where(m => m != KeyModifiers.None && held.HasFlag(m)).Select(m => m + "+")) + name;
    }
}
