/*
 * Covers tap scripts in two stages. TapScript.Parse turns lines of text into taps, keys and drags
 * sorted by frame, or throws an OptionsError naming the file and line. ScriptSchedule then hands
 * out the events due at each frame, asking the given functions where a board cell or a named
 * button lies on the screen. A place they answer with null is logged and sets Missed, while the
 * other events of that frame are still handed out.
 */
using System.Numerics;
using Desktop.Hosting;
using Desktop.Input;
using Raylib_cs;

namespace Desktop.Tests;

public class TapScriptTests
{
    [Fact]
    public void Taps_keys_and_drags_are_read_in_frame_order_keeping_file_order_within_a_frame()
    {
        // The lines are out of frame order on purpose. The two taps at frame 10 and the two keys
        // at frame 12 show that entries of one frame keep their order in the file; BOARD and
        // escape show that case does not matter.
        var script = TapScript.Parse("t.taps", ["  # a comment", "30 screen 270.5 480", "10 board 1 2 # first", "10 BOARD 3 4", "",
            "12 key Ctrl+S", "5 key escape", "12 key 3", "40 drag screen 10 20 110 20", "20 drag board 1 1 2 3 4"]);
        Assert.Equal(
        [
            new ScriptedTap(10, TapTarget.Board, 1, 2),
            new ScriptedTap(10, TapTarget.Board, 3, 4),
            new ScriptedTap(30, TapTarget.Screen, 270.5f, 480),
        ], script.Taps);
        Assert.Equal(
        [
            new ScriptedKey(5, new KeyChord(KeyboardKey.Escape)),
            new ScriptedKey(12, new KeyChord(KeyboardKey.S, KeyModifiers.Ctrl)),
            new ScriptedKey(12, new KeyChord(KeyboardKey.Three)),
        ], script.Keys);
        // The number after the two end points is the drag's length in frames, here 4; the screen
        // drag gives none and gets TapScript.DragFrames.
        Assert.Equal(
        [
            new ScriptedDrag(20, TapTarget.Board, 1, 1, 2, 3, 4),
            new ScriptedDrag(40, TapTarget.Screen, 10, 20, 110, 20, TapScript.DragFrames),
        ], script.Drags);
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
    [InlineData("10 key")]
    [InlineData("10 key Ctrl+")]
    [InlineData("10 key Hyper+S")]
    [InlineData("10 key Wobble")]
    [InlineData("10 key 12")]
    [InlineData("10 key S T")]
    [InlineData("10 drag 1 2 3 4")]
    [InlineData("10 drag board 1 2 3")]
    [InlineData("10 drag screen 1 2 3 4 0")]
    [InlineData("10 drag screen 1 2 3 4 5 6")]
    [InlineData("10 hover 1 2")]
    [InlineData("10 hover board 1")]
    [InlineData("10 button")]
    [InlineData("10 button Next Button")]
    [InlineData("10")]
    public void A_malformed_line_names_file_and_line(string line)
    {
        // The bad line comes third, after a valid tap and a comment, so the expected 3 also proves
        // that comments are counted.
        var error = Assert.Throws<OptionsError>(() => TapScript.Parse("level.taps", ["1 board 0 0", "# fine", line]));
        Assert.StartsWith("level.taps:3:", error.Message);
    }

    [Fact]
    public void The_schedule_hands_out_each_tap_hover_and_key_once_and_fails_the_run_on_cells_off_the_board()
    {
        var schedule = new ScriptSchedule(TapScript.Parse("t", ["2 screen 5 6", "2 board 9 9", "4 board 1 1", "2 key Enter", "4 hover screen 7 8"]));
        var log = new List<string>();
        // Columns from 6 on are off this board, so the tap at 9, 9 has no position.
        Vector2? Board(int col, int row) => col < 6 ? new Vector2(col * 100, row * 100) : null;

        Assert.Empty(schedule.TakeFrame(1, Board, log.Add));
        Assert.False(schedule.Missed);
        // The key comes before the tap, although the tap is written first in the script.
        Assert.Equal([new ScriptEvent(ScriptEventKind.Key, Key: new KeyChord(KeyboardKey.Enter)), new ScriptEvent(ScriptEventKind.Tap, new Vector2(5, 6))],
            schedule.TakeFrame(2, Board, log.Add));
        Assert.Contains("column 9, row 9", Assert.Single(log));
        Assert.True(schedule.Missed);
        Assert.Empty(schedule.TakeFrame(3, Board, log.Add));
        Assert.Equal([new ScriptEvent(ScriptEventKind.Tap, new Vector2(100, 100)), new ScriptEvent(ScriptEventKind.Move, new Vector2(7, 8))],
            schedule.TakeFrame(4, Board, log.Add));
        // Asking for frame 4 again gives nothing, since its events have been handed out.
        Assert.Empty(schedule.TakeFrame(4, Board, log.Add));
    }

    [Fact]
    public void A_button_tap_lands_on_the_middle_the_game_reports_and_one_not_shown_fails_the_run()
    {
        var schedule = new ScriptSchedule(TapScript.Parse("t", ["2 button NextButton", "2 button Gone"]));
        var log = new List<string>();
        Vector2? Button(string name) => name == "NextButton" ? new Vector2(270, 700) : null;

        // The board function returns null throughout, so the tap's position can only come from
        // Button.
        Assert.Equal([new ScriptEvent(ScriptEventKind.Tap, new Vector2(270, 700))], schedule.TakeFrame(2, (_, _) => null, log.Add, Button));
        Assert.Equal(["Tap at frame 2: no button called Gone is shown; the run fails."], log);
        Assert.True(schedule.Missed);
    }

    [Fact]
    public void A_drag_presses_moves_in_a_straight_line_and_releases_on_its_last_frame()
    {
        // From column 1 to column 5 in 4 frames is one column, or 10 pixels, a frame: pressed at
        // frame 3, released at 3 + 4 = 7.
        var schedule = new ScriptSchedule(TapScript.Parse("t", ["3 drag board 1 1 5 1 4"]));
        Vector2? Board(int col, int row) => new Vector2(col * 10, row * 10);
        // Frames are asked for in rising order, and index n holds frame n + 1, so frames[2] is the
        // press at frame 3.
        var frames = Enumerable.Range(1, 8).Select(f => schedule.TakeFrame(f, Board, _ => { })).ToList();

        Assert.Empty(frames[1]);
        Assert.Equal([new(ScriptEventKind.Move, new Vector2(10, 10)), new ScriptEvent(ScriptEventKind.Down, new Vector2(10, 10))], frames[2]);
        Assert.Equal([new ScriptEvent(ScriptEventKind.Move, new Vector2(20, 10))], frames[3]);
        Assert.Equal([new ScriptEvent(ScriptEventKind.Move, new Vector2(50, 10)), new ScriptEvent(ScriptEventKind.Up, new Vector2(50, 10))], frames[6]);
        Assert.Empty(frames[7]);
    }
}
