namespace Game.Framework;

/// <summary>
/// A component that exists once per set of loaded scenes, found by search on first use and cached.
/// A destroyed instance counts as absent, so the next access searches the newly loaded scenes.
/// Nothing is ever created here, and a second component of the same type is left alone.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    static readonly RuntimeLocal<T?> instance = new();

    public static T? Instance
    {
        get
        {
            var cached = instance.Value;
            if (cached.IsAlive()) return cached;
            cached = Runtime.Current.Scenes.FindFirst<T>();
            instance.Value = cached;
            return cached;
        }
    }

    /// <summary>The instance, where the game cannot go on without one.</summary>
    /// <exception cref="InvalidOperationException">No active <typeparamref name="T"/> in the loaded scenes; the message names the type.</exception>
    public static T Required => Instance ?? throw new InvalidOperationException($"No {typeof(T).Name} in the loaded scenes.");
}
