namespace Engine.Scenes;

/// <summary>
/// A scene load in progress. While <see cref="AllowSceneActivation"/> is false the load holds at
/// progress 0.9; once allowed it completes at the end of the current frame.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition definition, int buildIndex, bool additive)
    {
        Definition = definition;
        BuildIndex = buildIndex;
        Additive = additive;
    }

    internal SceneDefinition Definition { get; }
    internal int BuildIndex { get; }
    internal bool Additive { get; }

    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    /// <summary>Called once the scene is loaded and its objects are awake.</summary>
    public event Action<Scene>? Completed;

    internal void Complete(Scene scene)
    {
        IsDone = true;
        Completed?.Invoke(scene);
    }
}
