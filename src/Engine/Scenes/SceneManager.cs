namespace Engine.Scenes;

/// <summary>
/// The build list and the loaded scenes. Loads are applied at the end of the frame that allows them:
/// a single load destroys every object of the loaded scenes except the survivors, then builds the new scene.
/// </summary>
public sealed class SceneManager
{
    readonly Runtime runtime;
    readonly List<SceneDefinition> buildList = [];
    readonly List<SceneDefinition> additiveScenes = [];
    readonly List<Scene> loaded = [];
    readonly List<SceneLoad> pending = [];

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Survivors = new Scene(runtime, "Survivors", -1);
        ActiveScene = new Scene(runtime, "Untitled", -1);
        loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene Survivors { get; }

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>Raised when a scene has been loaded and its objects are awake, with how it came in.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public IReadOnlyList<SceneDefinition> BuildList => buildList;

    /// <summary>Appends a scene to the build list; its position is its build index.</summary>
    public void AddToBuild(SceneDefinition scene) => buildList.Add(scene);

    /// <summary>Makes a scene loadable additively by name, outside the build list.</summary>
    public void AddAdditive(SceneDefinition scene) => additiveScenes.Add(scene);

    /// <summary>Loads build scene <paramref name="buildIndex"/> in place of every loaded scene.</summary>
    public SceneLoad LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build position {buildIndex}; the build list holds {buildList.Count}.");
        return Queue(new SceneLoad(buildList[buildIndex], buildIndex, additive: false));
    }

    public SceneLoad ReloadActiveScene() => LoadScene(ActiveScene.BuildIndex);

    /// <summary>Loads a scene beside the loaded ones.</summary>
    public SceneLoad LoadSceneAdditive(string name)
    {
        var definition = Find(name) ?? throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        return Queue(new SceneLoad(definition, buildList.IndexOf(definition), additive: true));
    }

    /// <summary>Destroys every object of the loaded scene named <paramref name="name"/>.</summary>
    public void UnloadScene(string name)
    {
        var scene = loaded.FirstOrDefault(s => s.Name == name);
        if (scene == null) return;
        Unload(scene);
        if (scene == ActiveScene) ActiveScene = loaded.Count > 0 ? loaded[0] : Open("Untitled", -1);
    }

    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Root;
        if (root.scene == Survivors || root.scene == null) return;
        root.scene.roots.Remove(root);
        root.scene = Survivors;
        Survivors.roots.Add(root);
    }

    /// <summary>The first component of type T on an object of a loaded scene (survivors last).</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        // The singletons search on their first use in every game: the scenes are walked without an iterator.
        foreach (var scene in loaded)
            if (FirstIn<T>(scene, includeInactive) is { } found) return found;
        return FirstIn<T>(Survivors, includeInactive);
    }

    static T? FirstIn<T>(Scene scene, bool includeInactive) where T : class
    {
        foreach (var root in scene.roots)
            if (root.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var all = new List<T>();
        foreach (var scene in ScenesInSearchOrder())
            foreach (var root in scene.roots)
                all.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return all;
    }

    IEnumerable<Scene> ScenesInSearchOrder()
    {
        foreach (var scene in loaded) yield return scene;
        yield return Survivors;
    }

    internal void AttachRoot(SceneObject obj)
    {
        obj.scene = ActiveScene;
        ActiveScene.roots.Add(obj);
    }

    SceneLoad Queue(SceneLoad load)
    {
        pending.Add(load);
        return load;
    }

    SceneDefinition? Find(string name) =>
        buildList.FirstOrDefault(s => s.Name == name) ?? additiveScenes.FirstOrDefault(s => s.Name == name);

    /// <summary>Completes the allowed loads, in the order they were asked for.</summary>
    internal void ApplyPending()
    {
        while (pending.Count > 0 && pending[0].AllowSceneActivation)
        {
            var load = pending[0];
            pending.RemoveAt(0);
            if (!load.Additive)
                foreach (var scene in loaded.ToArray()) Unload(scene);
            var opened = Open(load.Definition.Name, load.BuildIndex);
            if (!load.Additive) ActiveScene = opened;
            var previous = ActiveScene;
            ActiveScene = opened;
            load.Definition.Build(opened);
            ActiveScene = load.Additive ? previous : opened;
            load.Complete(opened);
            SceneLoaded?.Invoke(opened, load.Additive ? LoadSceneMode.Additive : LoadSceneMode.Single);
        }
    }

    Scene Open(string name, int buildIndex)
    {
        var scene = new Scene(runtime, name, buildIndex);
        loaded.Add(scene);
        return scene;
    }

    void Unload(Scene scene)
    {
        foreach (var root in scene.roots.ToArray()) runtime.Destruction.DestroyNow(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
    }
}
