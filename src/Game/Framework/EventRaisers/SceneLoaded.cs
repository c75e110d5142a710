namespace Game.Framework.EventRaisers;

/// <summary>While enabled, invokes its actions with the scene and the load mode when a scene is loaded beside the others.</summary>
public sealed class SceneLoaded : EventRaiser
{
    public ActionList<(Scene Scene, LoadSceneMode Mode)> onHappened = new();

    protected override void OnEnable() => Runtime.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => Runtime.Scenes.SceneLoaded -= OnSceneLoaded;

    // A scene that replaced the loaded ones is not told.
    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Additive) onHappened.Invoke((scene, mode));
    }
}
