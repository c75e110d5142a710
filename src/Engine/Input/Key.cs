namespace Engine.Input;

/// <summary>The keyboard keys the game and its host react to.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    F11,
    Up,
    Down,
    Left,
    Right,
    F,
    W,
    S,
}
