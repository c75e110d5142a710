using System.Numerics;
using Engine.Input;

namespace Desktop.Input;

/// <summary>Where the host's pointer and key input goes (the Engine's input system, once wired). Positions are window pixels, origin top left.</summary>
public interface IInputSink
{
    void PointerMoved(Vector2 position);
    void FingerDown(Vector2 position);
    void FingerUp(Vector2 position);
    /// <summary>A key the game uses went down this frame.</summary>
    void KeyPressed(Key key);
}
