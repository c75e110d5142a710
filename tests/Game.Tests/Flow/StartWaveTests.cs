/*
 * Checks the order of the start wave by sampling every stickman's scale before each 0.01 step and
 * noting its cell the first time the scale is above zero.
 */
using System.Numerics;

public class StartWaveTests
{
    // Rows top (exit row) first; the wave pops the bottom row first, each row left to right.
    static readonly string[] board = ["R.R", ".B.", "BB."];

    [Fact]
    public void Rows_pop_in_from_the_bottom_each_left_to_right()
    {
        var game = new FlowGame([1], yInterval: 0.3f, xInterval: 0.1f, scaleUpTime: 0.05f, board: board);
        game.BuildSubLevel(0);
        var stickmen = game.Board.LoadedStickmans;
        Assert.All(stickmen, s => Assert.Equal(Vector3.Zero, s.SceneObject.LocalScale));

        var order = new List<Vector3>();
        game.Board.StartRoutine(game.Board.PlayStartWave());
        for (int frame = 0; frame < 200; frame++)
        {
            foreach (var s in stickmen)
                if (s.SceneObject.LocalScale.X > 0 && !order.Contains(Cell(s))) order.Add(Cell(s));
            game.Runtime.Step(0.01f);
        }

        // The bottom row "BB." sits at y 3.5 and the exit row at 5.5, with columns at x -4, -3 and
        // -2, so empty cells simply leave gaps.
        Assert.Equal([new(-4, 3.5f, 0), new(-3, 3.5f, 0), new(-3, 4.5f, 0), new(-4, 5.5f, 0), new(-2, 5.5f, 0)], order);
        Assert.All(stickmen, s => Assert.Equal(Vector3.One, s.SceneObject.LocalScale));
    }

    static Vector3 Cell(Slot s) => s.SceneObject.Position;
}
