using System.Numerics;
using Engine.Input;

namespace Desktop.Input;

/// <summary>Queues the host's pointer and keys into the Engine's input system.</summary>
public sealed class EngineInputSink(InputSystem input) : IInputSink
{
    public void PointerMoved(Vector2 position) => input.QueuePointerMove(position);
    public void FingerDown(Vector2 position) => input.QueueFingerDown(position);
    public void FingerUp(Vector2 position) => input.QueueFingerUp(position);

    public void KeyPressed(Key key) => input.QueueKeyDown(key);
}
