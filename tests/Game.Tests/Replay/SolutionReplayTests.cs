using System.Collections.Concurrent;
/// <summary>
/// The level tool's winning lines, played through the real game, which must win every level with them. Each level
/// runs in a game of its own, so the levels are replayed side by side.
/// </summary>
public class SolutionReplayTests
{
    static readonly string levelsFolder = Path.Combine(Shipped.Content, "levels");
    static readonly string[] files = LevelReader.ReadList(Path.Combine(levelsFolder, "levels.json")).levels;

    [Fact]
    public void The_solvers_line_wins_every_shipped_level_in_the_game()
    {
        var failures = new ConcurrentBag<string>();
        Parallel.For(1, files.Length + 1, number =>
        {
            try { Replay(number); }
            catch (Exception e) { failures.Add($"level {number}: {e.Message}"); }
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures.OrderBy(f => f)));
    }

    static void Replay(int number)
    {
        var level = LevelReader.ReadLevel(Path.Combine(levelsFolder, files[number - 1]));
        var lines = level.subLevels.Select(s => Solver.FindWin(Puzzle.FromTemplate(s))).ToList();
        var game = new PlayedGame(number);
        bool completed = false;
        EventTable.Instance!.events.Single(e => e.eventType == GameEventType.LevelCompleted).gameEvent.AddHandler(() => completed = true);
        // At the undo's unlock level the tutorial makes a first move of its own: the free undo it points at takes it back.
        if (game.Board.UndoData != null)
        {
            game.Press(((InGamePanel)UIManager.Instance!.GetPanel(PanelType.InGame)!).UndoButton.GetComponent<Engine.UI.UIButton>()!);
            game.RunUntilStill();
        }

        for (int sub = 0; sub < lines.Count; sub++)
        {
            var taps = lines[sub] ?? throw new Xunit.Sdk.XunitException($"sub-level {sub + 1}: the solver finds no winning line");
            Assert.Equal(sub, BoardController.CurrentSubLevelIndex);
            for (int t = 0; t < taps.Count; t++)
            {
                var where = $"sub-level {sub + 1}, tap {t + 1} at row {taps[t].Row}, column {taps[t].Column}";
                var stickman = game.Board.NodeAtCell(taps[t].Row, taps[t].Column)?.attachedSlot as StickmanSlot;
                Assert.True(stickman is { IsTray: false }, $"{where}: no stickman stands there");
                bool last = sub == lines.Count - 1 && t == taps.Count - 1;
                game.TapOnce(stickman!);
                Assert.True(stickman!.IsTray, $"{where}: the game refused the tap");
                if (!last) game.RunUntilStill();
            }
        }
        game.Host.RunUntil(() => completed, maxFrames: 60 * 30);
        Assert.True(completed, "the last tap did not win the level");
    }
}
