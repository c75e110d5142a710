using System.Numerics;
using Desktop.Input;

namespace Desktop.Hosting;

/// <summary>One thing a script does in a frame, in window pixels: a quick tap, a pointer move, press or release, or a key.</summary>
public readonly record struct ScriptEvent(ScriptEventKind Kind, Vector2 Position = default, KeyChord Key = default);

public enum ScriptEventKind
{
    Tap,
    Move,
    Down,
    Up,
    Key,
}
