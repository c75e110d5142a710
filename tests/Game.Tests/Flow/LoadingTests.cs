/*
 * Drives scene and level changes without a window and checks what they leave behind. The first
 * test steps a bare runtime through a HeadlessHost at 0.1 a frame, while the others act on a
 * FlowGame through the static LevelManager and LevelLoader instances. Where a reload is expected,
 * the test requests it, steps the runtime once and then reads the SceneBuilds count, the board,
 * and the stored "level" and "virtualLevel".
 */
using Engine;
using Engine.Scenes;
using Engine.Timing;

public class LoadingTests
{
    [Fact]
    public void The_boot_scene_shows_for_2_seconds_then_the_game_scene_replaces_it()
    {
        var runtime = new Runtime();
        // The boot scene sets up the publisher's kit, which the game keeps across loads.
        var kit = new SceneObject("PublisherKit").AddComponent<PublisherKit>();
        runtime.Scenes.KeepAcrossLoads(kit.SceneObject);
        runtime.Scenes.AddToBuild(BootScene.For(kit));
        runtime.Scenes.AddToBuild(new SceneDefinition("Game", _ => new SceneObject("GameThing")));
        // Index 0 is the boot scene because it was added to the build first; "Game" has index 1.
        runtime.Scenes.LoadScene(0);
        var host = new HeadlessHost(runtime, 0.1f);

        host.RunFrames(1);
        Assert.Equal("Boot", runtime.Scenes.ActiveScene.Name);
        // Read after the first frame, so the times below count from the frame that showed the boot
        // scene.
        var opened = runtime.Clock.Time;
        // Meanwhile the boot screen shows the title and a loading bar that is full when the wait is over.
        var screen = runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "BootScreen");
        var bar = screen.GetComponentsInChildren<Engine.UI.UIImage>().Single(i => i.SceneObject.Name == "Fill");
        Assert.Contains(screen.GetComponentsInChildren<Engine.UI.Label>(), l => l.Text == "Commute");
        host.RunUntil(() => runtime.Clock.Time - opened >= 1f);
        Assert.InRange(bar.FillAmount, 0.5f, 0.95f);
        // Either condition ends the wait, so a bar that never fills fails at the next assertion
        // instead of passing unnoticed.
        host.RunUntil(() => runtime.Scenes.ActiveScene.Name == "Game" || bar.FillAmount >= 1f);
        Assert.Equal(1f, bar.FillAmount);
        host.RunUntil(() => runtime.Scenes.ActiveScene.Name == "Game");

        // The loader starts the frame after the boot scene opened; the game scene comes at the end of the frame its 2 seconds are up.
        Assert.InRange(runtime.Clock.Time - opened, 2f, 2.2f + 1e-4f);
        Assert.Equal(60, runtime.TargetFrameRate);
        Assert.Contains(runtime.Log.Entries, e => e.Message == "Scene loaded and shaders warmed up!");
        Assert.Single(runtime.Scenes.LoadedScenes);
        // The whole list is compared, so a second setup call or any other recorded kit call fails
        // here.
        Assert.Equal([PublisherKit.SetupCall], kit.Calls.Select(c => c.Operation));
    }

    [Fact]
    public void Next_after_the_finish_advances_the_stored_level_resets_the_sub_level_and_reloads()
    {
        var game = new FlowGame([1, 2, 1]);
        game.Levels.SetLevel(1);
        game.BuildSubLevel(1);
        // With the end animation marked as played, LoadNextLevel advances and reloads; without it
        // the same call only finishes the sub level, as the next test shows.
        game.Board.EndAnimationPlayed = true;

        LevelManager.Instance!.LoadNextLevel();
        game.Runtime.Step(0.01f);

        Assert.Equal(2, game.SceneBuilds);
        Assert.Equal(0, BoardController.CurrentSubLevelIndex);
        Assert.Equal((2, 2), (game.Runtime.Store.GetInt("level"), game.Runtime.Store.GetInt("virtualLevel")));
        // Advancing announces nothing, unlike finishing a sub level.
        Assert.Empty(game.Heard);
    }

    [Fact]
    public void Next_in_the_middle_of_a_level_only_finishes_the_sub_level()
    {
        var game = new FlowGame([1, 1]);
        game.BuildSubLevel(0);

        LevelManager.Instance!.LoadNextLevel();
        game.Runtime.Step(0.01f);

        Assert.Equal([GameEventType.SubLevelCompleted, GameEventType.LevelCompleted], game.Heard);
        Assert.True(game.Board.EndAnimationPlayed);
        Assert.False(game.Board.CanPlay);
        Assert.Equal(1, game.SceneBuilds);
        // No level was set and none was advanced, so the key must not have been written.
        Assert.False(game.Runtime.Store.HasKey("level"));
    }

    [Fact]
    public void Retry_reloads_the_same_level_without_touching_the_progress()
    {
        var game = new FlowGame([1, 1, 1]);
        game.Levels.SetLevel(2);
        game.BuildSubLevel(0);
        // Kept in a local because game.Board gives the new board after the reload.
        var oldBoard = game.Board;

        LevelManager.Instance!.RestartLevel();
        game.Runtime.Step(0.01f);

        Assert.Equal(2, game.SceneBuilds);
        Assert.NotSame(oldBoard, game.Board);
        Assert.True(oldBoard.IsDestroyed);
        Assert.Equal((2, 2), (game.Runtime.Store.GetInt("level"), game.Runtime.Store.GetInt("virtualLevel")));
        Assert.Same(game.Levels.levels[2], LevelManager.Instance!.GetCurrentLevel());
    }

    [Fact]
    public void Previous_steps_back_and_reloads()
    {
        var game = new FlowGame([1, 1, 1]);
        game.Levels.SetLevel(2);

        LevelLoader.Instance!.LoadPreviousLevel();
        game.Runtime.Step(0.01f);

        Assert.Equal(2, game.SceneBuilds);
        Assert.Equal((1, 1), (game.Runtime.Store.GetInt("level"), game.Runtime.Store.GetInt("virtualLevel")));
    }

    [Fact]
    public void The_first_level_scene_already_loaded_is_announced_at_once_with_its_environment_root()
    {
        var game = new FlowGame([1, 1]);
        // "Props" has no EnvironmentRoot and is made first, so the loader has to find the root by
        // its component and not take the first object.
        game.Runtime.Scenes.AddAdditive(new SceneDefinition("Level1", _ =>
        {
            new SceneObject("Props");
            new SceneObject("Environment").AddComponent<EnvironmentRoot>();
        }));
        game.Runtime.Scenes.LoadSceneAdditive("Level1");
        game.Runtime.Step(0.01f);
        var loader = LevelLoader.Instance!;
        int raised = 0;
        loader.onNextLevelLoaded.AddHandler(() => raised++);

        loader.LoadFirstLevel();

        // No step lies between the call and this check, so the event must be raised inside
        // LoadFirstLevel itself.
        Assert.Equal(1, raised);
        Assert.Equal("Environment", loader.CurrentLevelElements!.EnvironmentRoot!.SceneObject.Name);
        Assert.Equal(0, loader.CurrentLevelElements.LevelIndex);
        Assert.Same(game.Levels.levels[0], loader.CurrentLevel);

        loader.UnloadLevel(loader.CurrentLevelElements);
        // Unloading null must pass without throwing.
        loader.UnloadLevel(null);
        Assert.DoesNotContain(game.Runtime.Scenes.LoadedScenes, s => s.Name == "Level1");
    }
}
