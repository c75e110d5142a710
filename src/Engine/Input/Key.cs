namespace Engine.Input;

/// <summary>
/// The keyboard keys the game reacts to; the host maps its own key codes onto these, and a gamepad's buttons onto the
/// same keys (D-pad and stick on the arrows, A on Enter, B and Start on Escape, the shoulders on the number keys).
/// </summary>
public enum Key
{
    /// <summary>Opens the settings popup; closes it again.</summary>
    Escape,
    /// <summary>Development: the lose panel.</summary>
    F,
    /// <summary>Development: the win panel; else up, as the up arrow.</summary>
    W,
    /// <summary>Development: a burst of flying coins; else down, as the down arrow.</summary>
    S,
    /// <summary>Left, as the left arrow.</summary>
    A,
    /// <summary>Right, as the right arrow.</summary>
    D,
    Up,
    Down,
    Left,
    Right,
    /// <summary>Presses what the keyboard highlight is on.</summary>
    Enter,
    /// <summary>Presses what the keyboard highlight is on, as Enter.</summary>
    Space,
    /// <summary>Moves the highlight to the next thing that can be pressed.</summary>
    Tab,
    /// <summary>Shift+Tab: moves the highlight to the previous thing that can be pressed.</summary>
    BackTab,
    /// <summary>Restarts the level being played.</summary>
    R,
    /// <summary>The power-ups, in the order of their buttons.</summary>
    One,
    Two,
    Three,
    Four,
}
