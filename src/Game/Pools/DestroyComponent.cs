namespace Game.Pools;

/// <summary>Destroys a linked component on request, for authored bindings.</summary>
public sealed class DestroyComponent : Component
{
    public Component? componentToDestroy;

    public new void Destroy() => componentToDestroy?.Destroy();
}
