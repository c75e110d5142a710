namespace Game.Framework;

/// <summary>
/// A settings asset of which exactly one exists in the resource store, loaded by type on first use and kept.
/// </summary>
public abstract class SingletonAsset<T> where T : SingletonAsset<T>
{
    static readonly RuntimeLocal<T?> _instance = new();

    public static T? Instance
    {
        get
        {
            var cached = _instance.Value;
            if (cached != null) return cached;
            var runtime = Runtime.Current;
            var found = runtime.Resources.LoadAll<T>();
            if (found.Count > 0 && found[0] != null) _instance.Value = found[0];
            if (found.Count > 1)
                runtime.Log.Error("You have more than 1 object of type - " + typeof(T).FullName + ". Choosing first.");
            if (found.Count == 0)
                runtime.Log.Error("Something is wrong. Can't find the object - " + typeof(T).FullName + ". Make sure it's on the Resources folder.");
            return _instance.Value;
        }
    }

    /// <summary>The asset, where the game cannot go on without it.</summary>
    /// <exception cref="InvalidOperationException">The resource store holds no <typeparamref name="T"/>; the message names the type.</exception>
    public static T Required => Instance ?? throw new InvalidOperationException($"No {typeof(T).Name} in the resource store.");
}
