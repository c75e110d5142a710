/*
 * Checks the helpers that turn a cell or a named button into a screen point for scripted taps.
 * Each point is fed to the game's input queue, and the effect on the board or the panels shows
 * whether it was right. A target that cannot be tapped must give null.
 */
using Engine;

public class CellOnScreenTests
{
    [Fact]
    public void A_scripted_tap_aimed_at_a_cell_of_the_given_game_moves_its_stickman_whatever_game_the_thread_holds()
    {
        var game = new PlayedGame();
        // Takes the first stickman with a free route, row by row, since a tap on a blocked one
        // would be refused.
        var (row, column) = (from r in Enumerable.Range(1, LevelReader.Rows)
                             from c in Enumerable.Range(1, LevelReader.Columns)
                             where game.Board.NodeAtCell(r, c)?.attachedSlot is StickmanSlot s && game.Board.HasFreeRoute(s)
                             select (r, c)).First();
        var stickman = game.At(row, column);

        // Another game made on this thread becomes its current one: the window's helper must not look there.
        _ = new Runtime();
        // The helper takes the column before the row, the reverse of At and NodeAtCell.
        var point = ColorCommuteGame.CellOnScreen(game.Runtime, column, row);
        Assert.Null(ColorCommuteGame.CellOnScreen(game.Runtime, column + 100, row));

        game.Runtime.Input.QueueTap(point!.Value);
        game.RunUntilStill();
        Assert.True(stickman.IsTray);
    }

    [Fact]
    public void A_scripted_tap_aimed_at_a_button_by_name_presses_it_and_a_hidden_or_unknown_button_has_no_place()
    {
        var game = new PlayedGame();
        Assert.Null(ColorCommuteGame.ButtonOnScreen(game.Runtime, "NextButton"));
        Assert.Null(ColorCommuteGame.ButtonOnScreen(game.Runtime, "NoSuchButton"));

        game.Runtime.Input.QueueTap(ColorCommuteGame.ButtonOnScreen(game.Runtime, "SettingsButton")!.Value);
        game.Host.RunFrames(1);
        Assert.True(game.Shown(PanelType.Settings));
    }
}
