using LevelDesign;

/// <summary>
/// The level tool's winning lines, played through the real game: the tool's model of the rules and the game itself
/// must never drift apart.
/// </summary>
public class SolutionReplayTests
{
    static readonly string levelsFolder = Path.Combine(Shipped.Content, "levels");
    static readonly string[] files = LevelReader.ReadList(Path.Combine(levelsFolder, "levels.json")).levels;

    public static TheoryData<int> LevelNumbers => [.. Enumerable.Range(1, files.Length)];

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void The_solvers_line_wins_the_level_in_the_game(int number)
    {
        var solutions = Solver.Solve(LevelReader.ReadLevel(Path.Combine(levelsFolder, files[number - 1])));
        var game = new PlayedGame(number);
        bool completed = false;
        EventTable.Instance!.events.Single(e => e.eventType == GameEventType.LevelCompleted).gameEvent.AddHandler(() => completed = true);
        // At the undo's unlock level the tutorial makes a first move of its own: the free undo it points at takes it back.
        if (game.Board.UndoData != null)
        {
            game.Press(((InGamePanel)UIManager.Instance!.GetPanel(PanelType.InGame)!).UndoButton.GetComponent<Engine.UI.UIButton>()!);
            game.RunUntilStill();
        }

        for (int sub = 0; sub < solutions.Count; sub++)
        {
            Assert.True(solutions[sub].Winnable, $"level {number}, sub-level {sub + 1}: {solutions[sub].Problem}");
            Assert.Equal(sub, BoardController.CurrentSubLevelIndex);
            var taps = solutions[sub].Taps;
            for (int t = 0; t < taps.Count; t++)
            {
                var where = $"level {number}, sub-level {sub + 1}, tap {t + 1} at row {taps[t].Row}, column {taps[t].Column}";
                var stickman = game.Board.NodeAtCell(taps[t].Row, taps[t].Column)?.attachedSlot as StickmanSlot;
                Assert.True(stickman is { IsTray: false }, $"{where}: no stickman stands there");
                bool last = sub == solutions.Count - 1 && t == taps.Count - 1;
                game.TapOnce(stickman!);
                Assert.True(stickman!.IsTray, $"{where}: the game refused the tap");
                if (!last) game.RunUntilStill();
            }
        }
        game.Host.RunUntil(() => completed, maxFrames: 60 * 30);
        Assert.True(completed, $"level {number}: the last tap did not win the level");
    }
}
