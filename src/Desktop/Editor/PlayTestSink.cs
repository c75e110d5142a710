using System.Numerics;
using Desktop.Input;
using Raylib_cs;

namespace Desktop.Editor;

/// <summary>The game's input during a play-test, except Esc, which goes back to the editor.</summary>
public sealed class PlayTestSink(IInputSink game, Action back) : IInputSink
{
    public void PointerMoved(Vector2 position) => game.PointerMoved(position);
    public void FingerDown(Vector2 position) => game.FingerDown(position);
    public void FingerUp(Vector2 position) => game.FingerUp(position);

    public void KeyPressed(KeyChord key)
    {
        if (key.Key == KeyboardKey.Escape) back();
        else game.KeyPressed(key);
    }
}
