using System.Numerics;

namespace Engine.Input;

/// <summary>Answers whether a screen point lies over the interface, where taps are not meant for the world.</summary>
public interface IPointerBlocker
{
    /// <summary>True when <paramref name="screen"/> (pixels, origin top-left, y down) is over a UI element.</summary>
    bool Blocks(Vector2 screen);
}
