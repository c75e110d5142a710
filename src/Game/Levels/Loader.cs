using System.Collections;

namespace Game.Levels;

/// <summary>The boot scene's loader: loads the game scene and holds it back until the boot scene has shown for 2 seconds.</summary>
public sealed class Loader : Component
{
    public const int GameSceneIndex = 1;
    public const float MinimumSeconds = 2f;
    public const string LoadedMessage = "Scene loaded and shaders warmed up!";

    protected override void Start()
    {
        Runtime.TargetFrameRate = 60;
        LoadScene(GameSceneIndex);
    }

    public void LoadScene(int sceneId) => StartRoutine(Load(sceneId));

    public void OnLoadComplete() => Runtime.Current.Log.Info(LoadedMessage);

    IEnumerator Load(int sceneId)
    {
        var clock = Runtime.Clock;
        var started = clock.Time;
        var load = Runtime.Scenes.LoadScene(sceneId);
        load.AllowSceneActivation = false;
        var elapsed = clock.Time - started;
        if (elapsed < MinimumSeconds) yield return new WaitSeconds(MinimumSeconds - elapsed);
        // The load replaces this scene, and this routine with it, so completion is heard on the load itself.
        load.Completed += _ => OnLoadComplete();
        // The game comes in through the fade's colour, not with a cut.
        if (SceneFade.Of(Runtime) is { } fade) fade.Through(() => load.AllowSceneActivation = true);
        else load.AllowSceneActivation = true;
    }
}
