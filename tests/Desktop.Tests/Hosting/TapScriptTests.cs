using System.Numerics;
using Desktop.Hosting;

namespace Desktop.Tests;

public class TapScriptTests
{
    [Fact]
    public void Taps_are_read_in_frame_order_keeping_file_order_within_a_frame()
    {
        var taps = TapScript.Parse("t.taps", ["  # a comment", "30 screen 270.5 480", "10 board 1 2 # first", "10 BOARD 3 4", ""]);
        Assert.Equal(
        [
            new ScriptedTap(10, TapTarget.Board, 1, 2),
            new ScriptedTap(10, TapTarget.Board, 3, 4),
            new ScriptedTap(30, TapTarget.Screen, 270.5f, 480),
        ], taps);
    }

    [Theory]
    [InlineData("10 board 1")]
    [InlineData("10 board 1 2 3")]
    [InlineData("x board 1 2")]
    [InlineData("-5 board 1 2")]
    [InlineData("10 board 1.5 2")]
    [InlineData("10 board -1 2")]
    [InlineData("10 screen 1 nan")]
    [InlineData("10 screen -4 2")]
    [InlineData("10 corner 1 2")]
    public void A_malformed_line_names_file_and_line(string line)
    {
        var error = Assert.Throws<OptionsError>(() => TapScript.Parse("level.taps", ["1 board 0 0", "# fine", line]));
        Assert.StartsWith("level.taps:3:", error.Message);
    }

    [Fact]
    public void The_schedule_hands_out_each_tap_once_and_skips_cells_off_the_board()
    {
        var schedule = new TapSchedule(TapScript.Parse("t", ["2 screen 5 6", "2 board 9 9", "4 board 1 1"]));
        var log = new List<string>();
        Vector2? Board(int col, int row) => col < 6 ? new Vector2(col * 100, row * 100) : null;

        Assert.Empty(schedule.TakeFrame(1, Board, log.Add));
        Assert.Equal([new Vector2(5, 6)], schedule.TakeFrame(2, Board, log.Add));
        Assert.Single(log);
        Assert.Empty(schedule.TakeFrame(3, Board, log.Add));
        Assert.Equal([new Vector2(100, 100)], schedule.TakeFrame(4, Board, log.Add));
        Assert.Empty(schedule.TakeFrame(4, Board, log.Add));
    }
}
