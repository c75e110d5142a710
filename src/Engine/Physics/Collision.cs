using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>One side's record of a collision: the other collider and the middle of the overlap, in world space.</summary>
public readonly record struct Collision(Collider Collider, Vector3 Point)
{
    /// <summary>The object of the other collider.</summary>
    public SceneObject SceneObject => Collider.SceneObject;
}
