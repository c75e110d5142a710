using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// The gamepads, read through Raylib each frame and turned into the keys the game already knows: D-pad and left
/// stick on the arrows, A on Enter, B and Start on Escape, the shoulders and the triggers on the power-up keys.
/// Pads may come and go while playing; each arrival and departure is logged once.
/// </summary>
public sealed class GamepadInput(Action<string> log)
{
    const int Pads = 4;
    // How far the stick must lean to count as an arrow, and how soon a held arrow repeats.
    const float Lean = 0.6f, RepeatAfter = 0.4f, RepeatEvery = 0.15f;

    static readonly (GamepadButton Button, KeyboardKey Key)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, KeyboardKey.Up), (GamepadButton.LeftFaceDown, KeyboardKey.Down),
        (GamepadButton.LeftFaceLeft, KeyboardKey.Left), (GamepadButton.LeftFaceRight, KeyboardKey.Right),
        (GamepadButton.RightFaceDown, KeyboardKey.Enter), (GamepadButton.RightFaceRight, KeyboardKey.Escape),
        (GamepadButton.MiddleRight, KeyboardKey.Escape),
        (GamepadButton.LeftTrigger1, KeyboardKey.One), (GamepadButton.RightTrigger1, KeyboardKey.Two),
        (GamepadButton.RightTrigger2, KeyboardKey.Three), (GamepadButton.LeftTrigger2, KeyboardKey.Four),
    ];

    readonly string?[] connected = new string?[Pads];
    readonly StickRepeat[] sticks = [.. Enumerable.Range(0, Pads).Select(_ => new StickRepeat(Lean, RepeatAfter, RepeatEvery))];

    /// <summary>The keys the pads pressed this frame, <paramref name="seconds"/> after the last.</summary>
    public IEnumerable<KeyboardKey> Poll(float seconds)
    {
        var pressed = new List<KeyboardKey>();
        for (int pad = 0; pad < Pads; pad++)
        {
            if (!Present(pad)) continue;
            foreach (var (button, key) in Buttons)
                if (Raylib.IsGamepadButtonPressed(pad, button)) pressed.Add(key);
            var lean = new System.Numerics.Vector2(
                Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            if (sticks[pad].Step(lean, seconds) is { } arrow) pressed.Add(arrow);
        }
        return pressed;
    }

    bool Present(int pad)
    {
        var name = Raylib.IsGamepadAvailable(pad) ? NameOf(pad) : null;
        if (name == connected[pad]) return name != null;
        if (name == null) log($"Gamepad {pad + 1} ({connected[pad]}) was unplugged.");
        else log($"Gamepad {pad + 1} connected: {name}.");
        connected[pad] = name;
        return name != null;
    }

    static unsafe string NameOf(int pad) => Raylib.GetGamepadName(pad) is var name && name != null ? new string(name) : "unnamed";
}
