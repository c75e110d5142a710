using System.Numerics;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>An analogue stick read as arrow keys: an arrow when it leans past <paramref name="lean"/>, repeated while it is held there.</summary>
public sealed class StickRepeat(float lean, float repeatAfter, float repeatEvery)
{
    KeyboardKey? held;
    float heldFor;

    /// <summary>The arrow to press this frame, given the stick (x right, y down) and the seconds since the last frame; null for none.</summary>
    public KeyboardKey? Step(Vector2 stick, float seconds)
    {
        var arrow = ArrowOf(stick);
        if (arrow != held)
        {
            (held, heldFor) = (arrow, 0f);
            return arrow;
        }
        if (arrow == null) return null;
        var before = heldFor;
        heldFor += seconds;
        // A repeat each time the held time crosses repeatAfter + k × repeatEvery.
        return Repeats(heldFor) > Repeats(before) ? arrow : null;
    }

    int Repeats(float time) => time < repeatAfter ? 0 : 1 + (int)((time - repeatAfter) / repeatEvery);

    KeyboardKey? ArrowOf(Vector2 stick)
    {
        if (stick.Length() < lean) return null;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y)
            ? stick.X > 0 ? KeyboardKey.Right : KeyboardKey.Left
            : stick.Y > 0 ? KeyboardKey.Down : KeyboardKey.Up;
    }
}
