namespace KelvoFramework.Game.Utilities;

/// <summary>Destroys its own object on request, for authored bindings.</summary>
public sealed class DestroySceneObject : Component
{
    public new void Destroy() => SceneObject.Destroy();
}
