namespace Game.Pools;

/// <summary>A pooled object that goes back to its pool by itself, <see cref="lifeTime"/> seconds after it was spawned.</summary>
public sealed class PooledObject : Component
{
    /// <summary>Seconds until it returns; 0 or less keeps it out until someone returns it.</summary>
    public float lifeTime;
    [NonSerialized] public string poolName = "";

    /// <summary>Places and activates the object; its lifetime starts now, and ends early if it is deactivated first.</summary>
    public void Spawn(string pool, Vector3 position, Quaternion rotation)
    {
        poolName = pool;
        (SceneObject.Position, SceneObject.Rotation) = (position, rotation);
        SceneObject.SetActive(true);
        if (lifeTime > 0) After(lifeTime, Kill);
    }

    public void Kill() => PoolManager.Required.ReturnToPool(SceneObject, 0f);
}
