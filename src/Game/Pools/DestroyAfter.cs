namespace Game.Pools;

/// <summary>Destroys its own object <see cref="delay"/> seconds after it starts.</summary>
public sealed class DestroyAfter : Component
{
    public float delay;

    protected override void Start() => After(delay, SceneObject.Destroy);
}
