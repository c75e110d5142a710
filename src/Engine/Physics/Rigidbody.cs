using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// A physical body. The game keeps its bodies kinematic (moved by code and animation, never by forces),
/// so the headless world only records the flag for whoever simulates.
/// </summary>
public sealed class Rigidbody : Component
{
    [field: Authored] public bool IsKinematic { get; set; }
}
