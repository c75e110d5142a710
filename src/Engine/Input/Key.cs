namespace Engine.Input;

/// <summary>The keyboard keys the game reacts to; the host maps its own key codes onto these.</summary>
public enum Key
{
    /// <summary>Opens the settings popup.</summary>
    Escape,
    /// <summary>Development: the lose panel.</summary>
    F,
    /// <summary>Development: the win panel.</summary>
    W,
    /// <summary>Development: a burst of flying coins.</summary>
    S,
}
