using System.Numerics;

namespace Desktop.Input;

/// <summary>Queues the host's pointer and keys into the Engine's input system; only the keys of <see cref="KeyTable"/> reach the game.</summary>
public sealed class EngineInputSink(Engine.Input.InputSystem input) : IInputSink
{
    public void PointerMoved(Vector2 position) => input.QueuePointerMove(position);
    public void FingerDown(Vector2 position) => input.QueueFingerDown(position);
    public void FingerUp(Vector2 position) => input.QueueFingerUp(position);

    public void KeyPressed(KeyChord key)
    {
        if (KeyTable.ToKey(key) is { } known) input.QueueKeyDown(known);
    }
}
