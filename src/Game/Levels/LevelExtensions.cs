namespace Game.Levels;

/// <summary>Helpers for the additive per-level environment scenes, named "Level{0}" by scene number.</summary>
public static class LevelExtensions
{
    public const string SceneNameFormat = "Level{0}";

    public static string SceneName(int index) => string.Format(SceneNameFormat, index);

    /// <summary>Loads the level scene of number <paramref name="index"/> beside the loaded ones and hands it over when loaded.</summary>
    public static void LoadLevelAsync(int index, Action<Scene> callback)
    {
        var scenes = Runtime.Current.Scenes;
        var name = SceneName(index);
        scenes.LoadSceneAdditive(name).Completed += _ => callback(scenes.LoadedScenes.First(s => s.Name == name));
    }

    /// <summary>The elements of <paramref name="scene"/>: the environment root of its first root object that has one.</summary>
    public static LevelElements GetNextLevelElements(Scene scene, int index)
    {
        var root = scene.RootObjects.Select(r => r.GetComponent<EnvironmentRoot>()).FirstOrDefault(e => e != null);
        return new LevelElements(scene, root, index);
    }
}
