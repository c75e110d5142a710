namespace Engine.Physics;

/// <summary>Ray casts against the box colliders of the loaded scenes.</summary>
public sealed class PhysicsWorld(Runtime runtime)
{
    internal Runtime Runtime { get; } = runtime;
}
