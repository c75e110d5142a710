namespace Game.Pools;

/// <summary>Destroys its own object on request, for authored bindings.</summary>
public sealed class DestroySceneObject : Component
{
    public new void Destroy() => SceneObject.Destroy();
}
