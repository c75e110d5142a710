using System.Numerics;
using Engine.Physics;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// A finger that went down, resolved once for every listener: the topmost interface element under it, and, only
/// when there is none, what the main camera's ray through it hit in the world.
/// </summary>
public readonly record struct PointerPress(Vector2 Position, UIWidget? Widget, RaycastHit? Hit)
{
    /// <summary>The finger landed on the interface, so the world is not touched.</summary>
    public bool IsOverUI => Widget != null;
}
