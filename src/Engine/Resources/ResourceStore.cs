using Engine.Diagnostics;

namespace Engine.Resources;

/// <summary>Settings assets by type: those registered by code and those read from the content folder.</summary>
public sealed class ResourceStore(DebugLog log)
{
    readonly List<object> registered = [];

    internal DebugLog Log { get; } = log;

    public void Register(object asset) => registered.Add(asset);

    /// <summary>Every asset of type T, in the order they were registered.</summary>
    public List<T> LoadAll<T>() where T : class => registered.OfType<T>().ToList();
}
