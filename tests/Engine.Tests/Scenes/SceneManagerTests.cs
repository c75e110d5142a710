/*
 * Drives scene loading through a headless host: a test requests a load, runs frames so that it can
 * take effect, then looks at the loaded scenes and their root objects. The constructor registers
 * Boot and Game as build scenes and Level3 as an additive one, which is loaded by name.
 */
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Scenes;

public class SceneManagerTests
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;
    /// <summary>
    /// Counts runs of Game's build function, so a held load can be shown not to have built anything
    /// yet.
    /// </summary>
    int gameBuilds;

    public SceneManagerTests()
    {
        host = new HeadlessHost(runtime);
        // The order of these calls sets the build index: Boot is 0 and Game is 1.
        runtime.Scenes.AddToBuild(new SceneDefinition("Boot", s => new SceneObject("boot")));
        runtime.Scenes.AddToBuild(new SceneDefinition("Game", s => { gameBuilds++; new SceneObject("board").AddComponent<Probe>(); }));
        runtime.Scenes.AddAdditive(new SceneDefinition("Level3", s => new SceneObject("extra")));
    }

    static string[] Roots(Scene scene) => scene.RootObjects.Select(o => o.Name).ToArray();

    [Fact]
    public void A_held_load_waits_until_allowed()
    {
        var load = runtime.Scenes.LoadScene(1);
        // Must be cleared before a frame runs, or the load would complete in that frame.
        load.AllowSceneActivation = false;
        host.RunFrames(3);
        Assert.False(load.IsDone);
        Assert.Equal(0, gameBuilds);

        load.AllowSceneActivation = true;
        host.RunFrames(1);
        Assert.True(load.IsDone);
        Assert.Equal("Game", runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1, runtime.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Reload_destroys_everything_but_the_survivors()
    {
        runtime.Scenes.LoadScene(1);
        host.RunFrames(1);
        var board = runtime.Scenes.ActiveScene.RootObjects[0];
        // Made while Game is active, so the reload would destroy it too if it were not kept.
        var sound = new SceneObject("sound");
        runtime.Scenes.KeepAcrossLoads(sound);
        // Fetched before the reload, because its journal is read after the object is gone.
        var probe = board.GetComponent<Probe>()!;

        runtime.Scenes.ReloadActiveScene();
        host.RunFrames(1);

        Assert.True(board.IsDestroyed);
        Assert.Contains("probe.OnDestroy", probe.journal);
        Assert.False(sound.IsDestroyed);
        Assert.Equal(2, gameBuilds);
        Assert.Equal(["board"], Roots(runtime.Scenes.ActiveScene));
        Assert.NotSame(probe, runtime.Scenes.FindFirst<Probe>());
    }

    [Fact]
    public void Additive_scenes_load_beside_and_unload_by_name()
    {
        var heard = new List<string>();
        runtime.Scenes.SceneLoaded += (scene, mode) => heard.Add($"{scene.Name} {mode} {scene.RootObjects.Count}");
        runtime.Scenes.LoadScene(1);
        host.RunFrames(1);
        runtime.Scenes.LoadSceneAdditive("Level3");
        host.RunFrames(1);
        Assert.Equal(["Game", "Level3"], runtime.Scenes.LoadedScenes.Select(s => s.Name));
        // Each load is told once its objects are in, with how it came.
        Assert.Equal(["Game Single 1", "Level3 Additive 1"], heard);
        Assert.Equal("Game", runtime.Scenes.ActiveScene.Name);

        var extra = runtime.Scenes.LoadedScenes[1].RootObjects[0];
        // Unlike a load, an unload is complete when the call returns; no frame is run before the
        // checks.
        runtime.Scenes.UnloadScene("Level3");
        Assert.True(extra.IsDestroyed);
        Assert.Equal(["Game"], runtime.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_their_name()
    {
        Assert.Contains("build position 7", Assert.Throws<ArgumentOutOfRangeException>(() => runtime.Scenes.LoadScene(7)).Message);
        Assert.Contains("'Nowhere'", Assert.Throws<ArgumentException>(() => runtime.Scenes.LoadSceneAdditive("Nowhere")).Message);
    }
}
