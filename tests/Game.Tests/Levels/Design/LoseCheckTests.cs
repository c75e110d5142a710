using LevelDesign;

public class LoseCheckTests
{
    // The tray holds a red stickman only.
    static bool TrayHoldsRed(StickmanColor c) => c == StickmanColor.Red;

    [Theory]
    [InlineData(1, true, StickmanColor.Blue, false)]       // a place is still free
    [InlineData(0, true, StickmanColor.Red, true)]         // the front car waits with a free seat
    [InlineData(0, false, StickmanColor.Red, false)]       // the full front car leaves and the red car behind frees a place
    [InlineData(0, false, StickmanColor.Blue, true)]       // the blue car behind takes nobody from the tray
    [InlineData(0, false, null, false)]                    // no car behind: the full front car ends the sub-level
    public void The_tray_is_lost_only_when_nothing_can_relieve_it(int free, bool frontCarHasFreeSeat, StickmanColor? next, bool lost) =>
        Assert.Equal(lost, LoseCheck.IsLost(free, frontCarHasFreeSeat, next, TrayHoldsRed));
}
