/*
 * Checks the tool that taps a fixed list of stickmen, both used directly and through the MoveTest
 * start option. The direct tests give MoveTester world positions, from which it finds the stickmen
 * to tap. The option takes column and row pairs instead, and bad pairs must stop the start. A tap
 * is recognised by IsTray turning true on the stickman.
 */
using Engine;
using Engine.Scenes;

namespace Game.Tests.Cars.TrackTools;

public class MoveTesterTests
{
    // Level 1: rows 2 and 3 hold red stickmen in columns 4 to 6 under an empty exit row.
    static readonly (int Column, int Row)[] FrontRow = [(4, 2), (5, 2), (6, 2)];

    /// <summary>
    /// The taps are due at 0, 0.2 and 0.8 seconds, so the pause before the last is 0.6 instead of
    /// 0.2.
    /// </summary>
    [Fact]
    public void The_tester_taps_its_positions_in_order_with_a_longer_pause_before_the_last()
    {
        var game = new PlayedGame();
        // FrontRow stores the column first, while At takes the row first.
        var stickmen = FrontRow.Select(c => game.At(c.Row, c.Column)).ToArray();
        var tester = new SceneObject("MoveTester").AddComponent<MoveTester>();
        tester.testers = [.. stickmen.Select(s => s.node!.SceneObject.Position)];

        tester.Test();
        var start = game.Time;
        var tapped = new float?[stickmen.Length];
        game.RunUntil(() =>
        {
            // The ??= keeps the first time at which each stickman was seen in the tray; later
            // checks do not overwrite it.
            for (int i = 0; i < stickmen.Length; i++) tapped[i] ??= stickmen[i].IsTray ? game.Time - start : null;
            return tapped.All(t => t != null);
        }, "not every stickman was tapped");

        Assert.Equal(stickmen, tester.testStickmans);
        // The first tap happens within the call to Test, before the clock moves. The later ones
        // are compared to one decimal, since they can only be seen between frames.
        Assert.Equal(0f, tapped[0]!.Value, 3);
        Assert.Equal(0.2f, tapped[1]!.Value, 1);
        Assert.Equal(0.8f, tapped[2]!.Value, 1);
    }

    [Fact]
    public void A_position_without_a_node_is_a_configuration_error()
    {
        var game = new PlayedGame();
        var tester = new SceneObject("MoveTester").AddComponent<MoveTester>();
        // No board cell lies this far out. The error must come from Test itself, not later from a
        // running routine.
        tester.testers = [new System.Numerics.Vector3(100, 100, 0)];
        Assert.Contains("no node", Assert.Throws<InvalidOperationException>(tester.Test).Message);
    }

    [Fact]
    public void The_move_test_option_taps_its_cells_once_the_first_board_opens()
    {
        // Passes only two of the three cells, so the third stickman, checked last, shows that
        // nothing beyond the list is tapped.
        var game = new PlayedGame(options: new GameOptions { MoveTest = FrontRow[..2] });
        game.RunUntil(() => game.Board.LoadedStickmans.Count(s => s.IsTray) == 2, "the move test tapped nothing");
        Assert.All(FrontRow[..2], c => Assert.True(game.At(c.Row, c.Column).IsTray));
        Assert.False(game.At(FrontRow[2].Row, FrontRow[2].Column).IsTray);
    }

    /// <summary>
    /// The three cases are a hole, a row beyond the board and a real cell that is empty. Each
    /// message gives the column before the row.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "the first board of level 1 has no cell at column 1, row 1.")] // a hole of level 1's first board
    [InlineData(4, 12, "the first board of level 1 has no cell at column 4, row 12.")]
    [InlineData(4, 1, "the cell at column 4, row 1 of level 1's first board is empty; expected a cell with a stickman.")]
    public void A_move_test_cell_without_a_stickman_to_tap_stops_the_start_before_anything_is_stored(int column, int row, string problem)
    {
        var store = new Engine.Storage.MemoryKeyValueStore();
        // The first cell is valid, so the start has to check the whole list and not just its head.
        var e = Assert.Throws<GameStartException>(() => ColorCommuteGame.Start(
            new RuntimeOptions { ContentFolder = Shipped.Content, Store = store },
            new GameOptions { StartLevel = 1, MoveTest = [(4, 2), (column, row)] }));
        Assert.Equal($"--move-test: {problem}", e.Message);
        // The absent key shows that the cells are checked before the start level is written to the
        // store.
        Assert.False(store.HasKey("level"));
    }
}
