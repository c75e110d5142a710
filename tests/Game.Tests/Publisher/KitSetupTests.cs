/// <summary>
/// Reloads the active scene twice, waiting each time for a new board that opens for taps, then
/// checks that the kit found in the scenes holds a single setup call.
/// </summary>
public class KitSetupTests
{
    [Fact]
    public void The_kit_is_set_up_once_per_run_however_often_the_game_scene_reloads()
    {
        var game = new PlayedGame();
        for (int reload = 0; reload < 2; reload++)
        {
            var board = game.Board;
            game.Runtime.Scenes.ReloadActiveScene();
            game.Host.RunFrames(1);
            Assert.NotSame(board, BoardController.Instance);
            game.RunUntil(() => BoardController.Instance is { CanPlay: true }, "the reloaded level never opened for taps");
        }

        Assert.Single(game.Runtime.Scenes.FindFirst<PublisherKit>()!.Calls, c => c.Operation == PublisherKit.SetupCall);
    }
}
