using System.Numerics;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Turns the window's mouse and keys, plus scripted taps, into finger and key events for an <see cref="IInputSink"/>.
/// Only the keys of <see cref="KeyTable"/> reach the sink; the host keeps the others (full screen) for itself.
/// </summary>
public sealed class HostInput(IInputSink sink)
{
    public static readonly KeyboardKey FullScreenKey = KeyboardKey.F11;

    readonly List<Vector2> releaseNextFrame = [];
    Vector2 lastPointer = new(float.NaN);

    /// <summary>Reads this frame's input and forwards it; then plays the scripted taps of this frame.</summary>
    public void Poll(IEnumerable<Vector2> scriptedTaps)
    {
        foreach (var p in releaseNextFrame) sink.FingerUp(p);
        releaseNextFrame.Clear();

        var pointer = Raylib.GetMousePosition();
        if (pointer != lastPointer) sink.PointerMoved(pointer);
        lastPointer = pointer;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) sink.FingerDown(pointer);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) sink.FingerUp(pointer);

        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            if (KeyTable.ToKey(key) is { } known) sink.KeyPressed(known);

        // A scripted tap is down for one frame, like a quick real tap.
        foreach (var tap in scriptedTaps)
        {
            sink.PointerMoved(tap);
            sink.FingerDown(tap);
            releaseNextFrame.Add(tap);
        }
    }
}
