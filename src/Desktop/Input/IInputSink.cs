using System.Numerics;

namespace Desktop.Input;

/// <summary>Where the host's pointer and key input goes: the Engine's input system while the game plays, the editor while it edits. Positions are window pixels, origin top left.</summary>
public interface IInputSink
{
    void PointerMoved(Vector2 position);
    void FingerDown(Vector2 position);
    void FingerUp(Vector2 position);
    /// <summary>A key went down this frame, with the modifiers held.</summary>
    void KeyPressed(KeyChord key);
}
