using System.Numerics;
using Engine.Input;

namespace Desktop.Input;

/// <summary>Queues the host's pointer and keys into the Engine's input system; keys the Engine does not know, and keys pressed with a modifier, are dropped.</summary>
public sealed class EngineInputSink(InputSystem input) : IInputSink
{
    public void PointerMoved(Vector2 position) => input.QueuePointerMove(position);
    public void FingerDown(Vector2 position) => input.QueueFingerDown(position);
    public void FingerUp(Vector2 position) => input.QueueFingerUp(position);

    public void KeyPressed(KeyChord key)
    {
        if (key.Modifiers == KeyModifiers.None && ToKey(key.Key.ToString()) is { } known) input.QueueKeyDown(known);
    }

    /// <summary>The Engine key for a Raylib key name ("Escape", "Enter", "W", ...), or null.</summary>
    public static Key? ToKey(string raylibName) => Enum.TryParse<Key>(raylibName, ignoreCase: false, out var key) ? key : null;
}
