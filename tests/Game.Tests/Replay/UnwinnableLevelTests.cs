/// <summary>A level the level tool calls unwinnable loses in the real game, whichever order its stickmen are tapped in.</summary>
public class UnwinnableLevelTests(PlayedLevels levels) : IClassFixture<PlayedLevels>
{
    [Fact]
    public void Every_line_the_game_accepts_ends_in_a_loss()
    {
        var level = LevelReader.ReadLevel(Path.Combine(levels.Content, "levels", "unwinnable.json"));
        Assert.False(Solver.Solve(level)[0].Winnable);

        // Red first loses at once; blue first, then either red loses; the blue behind a red can never be tapped.
        Assert.Equal(3, Explore([]));
    }

    // Plays every order of taps the game accepts from a fresh start; returns how many lines it played to their end.
    int Explore(List<(int Row, int Column)> line)
    {
        int ended = 0;
        foreach (var cell in Cells)
        {
            var game = Replay(line);
            if (game.Board.NodeAtCell(cell.Row, cell.Column)?.attachedSlot is not StickmanSlot { IsTray: false } stickman) continue;
            game.TapOnce(stickman);
            if (!stickman.IsTray) continue;
            var mark = game.Raised.Count;
            // Past the lose sequence's 1.5 s: a full tray has then become a loss.
            game.Host.RunSeconds(2f);
            Assert.DoesNotContain(GameEventType.LevelCompleted, game.RaisedSince(0));
            if (game.RaisedSince(mark).Contains(GameEventType.SubLevelFailed)) ended++;
            else ended += Explore([.. line, cell]);
        }
        return ended;
    }

    PlayedGame Replay(List<(int Row, int Column)> line)
    {
        var game = new PlayedGame(PlayedLevels.Unwinnable, levels.Content);
        foreach (var (row, column) in line) game.Tap(game.At(row, column));
        return game;
    }

    static readonly (int Row, int Column)[] Cells = [(1, 2), (1, 4), (2, 2), (2, 4)];
}
