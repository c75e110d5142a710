using System.Numerics;
using Desktop.Hosting;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Turns the window's mouse and keys, plus a script's taps, keys and drags, into finger and key events for an <see cref="IInputSink"/>.
/// Keys the host keeps for itself (full screen) never reach the sink; <see cref="EngineInputSink"/> passes on those of <see cref="KeyTable"/>.
/// The gamepads, when given, press keys too (see <see cref="GamepadInput"/>).
/// </summary>
public sealed class HostInput(IInputSink sink, GamepadInput? gamepads = null)
{
    public static readonly KeyboardKey FullScreenKey = KeyboardKey.F11;

    /// <summary>F11 or Alt+Enter went down this frame: the window toggles full screen.</summary>
    public static bool FullScreenAsked() =>
        Raylib.IsKeyPressed(FullScreenKey) || (Raylib.IsKeyPressed(KeyboardKey.Enter) && HeldModifiers() == KeyModifiers.Alt);

    readonly List<Vector2> releaseNextFrame = [];
    Vector2 lastPointer = new(float.NaN);

    /// <summary>Reads this frame's input and forwards it to <paramref name="sink"/>; then plays the script's events of this frame.</summary>
    public void Poll(IEnumerable<ScriptEvent> scripted)
    {
        PollDevices();
        Play(scripted);
    }

    /// <summary>Reads the mouse and keys once per drawn frame: what they report waits in the sink for the next game step.</summary>
    public void PollDevices()
    {
        var pointer = Raylib.GetMousePosition();
        if (pointer != lastPointer) sink.PointerMoved(pointer);
        lastPointer = pointer;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) sink.FingerDown(pointer);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) sink.FingerUp(pointer);

        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            var chord = new KeyChord(key, HeldModifiers());
            if (key != FullScreenKey && chord != new KeyChord(KeyboardKey.Enter, KeyModifiers.Alt)) sink.KeyPressed(chord);
        }
        if (gamepads != null)
            foreach (var key in gamepads.Poll(Raylib.GetFrameTime())) sink.KeyPressed(new KeyChord(key));
    }

    /// <summary>Plays a script's events of one step (or frame), after lifting the taps of the one before.</summary>
    public void Play(IEnumerable<ScriptEvent> scripted)
    {
        foreach (var p in releaseNextFrame) sink.FingerUp(p);
        releaseNextFrame.Clear();

        foreach (var e in scripted)
        {
            switch (e.Kind)
            {
                case ScriptEventKind.Key: sink.KeyPressed(e.Key); break;
                case ScriptEventKind.Move: sink.PointerMoved(e.Position); break;
                case ScriptEventKind.Down: sink.FingerDown(e.Position); break;
                case ScriptEventKind.Up: sink.FingerUp(e.Position); break;
                default:
                    // A scripted tap is down for one frame, like a quick real tap.
                    sink.PointerMoved(e.Position);
                    sink.FingerDown(e.Position);
                    releaseNextFrame.Add(e.Position);
                    break;
            }
        }
    }

    static KeyModifiers HeldModifiers() =>
        (Held(KeyboardKey.LeftControl, KeyboardKey.RightControl) ? KeyModifiers.Ctrl : 0)
        | (Held(KeyboardKey.LeftShift, KeyboardKey.RightShift) ? KeyModifiers.Shift : 0)
        | (Held(KeyboardKey.LeftAlt, KeyboardKey.RightAlt) ? KeyModifiers.Alt : 0);

    static bool Held(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b);
}
