namespace Game.Pools;

/// <summary>
/// Named pools of short-lived objects, every copy made up front. A copy is free while it is not active in the
/// hierarchy; a pool with none free grows by one. Free copies wait beneath the manager's object.
/// </summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    /// <summary>One pool: its lookup name, the copies made up front and the template they are made from.</summary>
    [Serializable]
    public sealed class Pool
    {
        public string Name = "";
        public int Size = 1;
        public SceneObject? Prefab;
    }

    public Pool[] pools = [];
    public int defaultPoolAmount = 10;
    [NonSerialized] public List<SceneObject>[] pooledItems = [];

    protected override void Awake()
    {
        pooledItems = new List<SceneObject>[pools.Length];
        for (int i = 0; i < pools.Length; i++)
        {
            var pool = pools[i];
            if (pool.Prefab == null) throw new InvalidOperationException($"Pool \"{pool.Name}\" on '{SceneObject.Name}' has no template.");
            var n = pool.Size > 0 ? pool.Size : defaultPoolAmount;
            pooledItems[i] = new List<SceneObject>(n);
            for (int k = 0; k < n; k++) Grow(i);
        }
    }

    /// <summary>A free copy of pool <paramref name="name"/>, still inactive; null when no pool has that name.</summary>
    public SceneObject? GetPooledItem(string name)
    {
        var index = IndexOf(name);
        if (index < 0) return null;
        var items = pooledItems[index];
        for (int i = 0; i < items.Count; i++)
            if (items[i].IsAlive() && !items[i].ActiveInHierarchy) return items[i];
        return Grow(index);
    }

    public SceneObject? GetFromPool(string name) => Activate(GetPooledItem(name));

    public SceneObject? GetFromPool(string name, Vector3 itemPosition)
    {
        var item = GetPooledItem(name);
        if (item != null) item.Position = itemPosition;
        return Activate(item);
    }

    public SceneObject? GetFromPool(string name, Vector3 itemPosition, Quaternion itemRotation)
    {
        var item = GetPooledItem(name);
        if (item != null) (item.Position, item.Rotation) = (itemPosition, itemRotation);
        return Activate(item);
    }

    /// <summary>Placed and rotated, then moved beneath <paramref name="myParent"/> where it stands, then activated.</summary>
    public SceneObject? GetFromPool(string name, Vector3 itemPosition, Quaternion itemRotation, SceneObject myParent)
    {
        var item = GetPooledItem(name);
        if (item == null) return null;
        (item.Position, item.Rotation) = (itemPosition, itemRotation);
        item.SetParent(myParent, worldPositionStays: true);
        return Activate(item);
    }

    /// <summary>After <paramref name="duration"/> seconds, takes <paramref name="poolObject"/> back beneath the manager, inactive.</summary>
    public void ReturnToPool(SceneObject poolObject, float duration) => After(duration, () =>
    {
        // Its user may have destroyed it meanwhile; the list skips it as a dead entry.
        if (!poolObject.IsAlive()) return;
        poolObject.SetParent(SceneObject, worldPositionStays: true);
        poolObject.SetActive(false);
    });

    int IndexOf(string name)
    {
        for (int i = 0; i < pools.Length; i++)
            if (string.Equals(pools[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    SceneObject Grow(int index)
    {
        var copy = SceneObject.Instantiate(pools[index].Prefab!, SceneObject);
        copy.SetActive(false);
        pooledItems[index].Add(copy);
        return copy;
    }

    static SceneObject? Activate(SceneObject? item)
    {
        item?.SetActive(true);
        return item;
    }
}
