/// <summary>A restart goes through the fade's colour: the new level comes in behind it, and only once.</summary>
public class SceneFadeTests
{
    [Fact]
    public void A_restart_covers_the_screen_before_the_level_is_replaced_and_two_restarts_load_it_once()
    {
        var game = new PlayedGame(level: 1);
        var fade = SceneFade.Of(game.Runtime)!;
        var board = game.Board;
        var starts = game.Raised.Count(e => e.Type == GameEventType.LevelStart);

        LevelManager.Required.levelLoader.RestartLevel();
        game.Host.RunFrames(2);
        // The second request comes two frames into the first one's fade, while the old board is
        // still in play, as the next assertion confirms.
        LevelManager.Required.levelLoader.RestartLevel();
        Assert.Same(board, game.Board);
        float? coverWhenReplaced = null;
        game.RunUntil(() =>
        {
            // The ??= keeps the cover's alpha from the first check that sees a different board, so
            // the value asserted below belongs to the moment of replacement.
            if (game.Board != board) coverWhenReplaced ??= fade.cover.Alpha;
            return game.Board != board;
        }, "the level never came in again");
        Assert.Equal(1f, coverWhenReplaced);

        game.RunUntil(() => fade.cover.Alpha == 0f && game.Still, "the fade never cleared");
        // The count was taken before either restart, so exactly one more LevelStart means the two
        // requests ended in one load.
        Assert.Equal(starts + 1, game.Raised.Count(e => e.Type == GameEventType.LevelStart));
    }
}
