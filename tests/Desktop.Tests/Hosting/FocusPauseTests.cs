/*
 * Feeds FocusPause a row of focus readings and compares its answer to each.
 */
using Desktop.Hosting;

namespace Desktop.Tests;

public class FocusPauseTests
{
    [Theory]
    [InlineData(new[] { false, false, false }, new[] { false, false, false })] // never focused: plays on
    [InlineData(new[] { true, false, false, true }, new[] { false, true, true, false })] // lost, then back
    [InlineData(new[] { false, true, false }, new[] { false, false, true })] // focused late, then lost
    public void The_game_stands_still_only_after_the_focus_it_had_is_lost(bool[] focused, bool[] paused)
    {
        // One instance takes the whole row in order, because each answer depends on whether focus
        // was held earlier.
        var pause = new FocusPause();
        Assert.Equal(paused, focused.Select(pause.Update));
    }
}
