using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>What a ray cast hit; meaningful only when the cast returned true.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance, Vector3 Normal)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
