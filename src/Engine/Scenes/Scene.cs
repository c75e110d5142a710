namespace Engine.Scenes;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    // Room for a busy scene's roots from the start: objects left behind at the root during play (a fading trail, a
    // released figure) would otherwise grow the list while the game runs.
    internal readonly List<SceneObject> roots = new(256);

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the build list, or −1 for scenes outside it.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<SceneObject> RootObjects => roots;
    internal Runtime Runtime { get; }

    public override string ToString() => Name;
}
