namespace Engine.Scenes;

/// <summary>A scene of the build list: its name and the code that fills it with objects.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);
