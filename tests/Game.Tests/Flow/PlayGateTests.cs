/// <summary>
/// Tests the gate that closes play on the board and opens it a second later. CheckTutorials and the
/// board's car routine both close it, and the tests advance the host in steps of 0.01 seconds to
/// look at CanPlay just before and just after each moment.
/// </summary>
public class PlayGateTests
{
    [Fact]
    public void Play_closes_at_once_and_opens_one_second_later()
    {
        var game = new FlowGame([1]);
        // Opened by hand, so that the closing can be seen.
        game.Board.CanPlay = true;

        TutorialController.Instance!.CheckTutorials();
        Assert.False(game.Board.CanPlay);
        game.Host.RunSeconds(0.99f);
        Assert.False(game.Board.CanPlay);
        game.Host.RunSeconds(0.02f);
        Assert.True(game.Board.CanPlay);
    }

    [Fact]
    public void A_gate_whose_controller_is_disabled_stays_closed()
    {
        var game = new FlowGame([1]);
        var gate = TutorialController.Instance!;
        gate.CheckTutorials();
        gate.SceneObject.SetActive(false);
        game.Host.RunSeconds(2f);
        Assert.False(game.Board.CanPlay);
    }

    [Fact]
    public void A_second_check_while_one_is_pending_opens_with_the_first_and_again_with_the_second()
    {
        var game = new FlowGame([1]);
        var gate = TutorialController.Instance!;
        gate.CheckTutorials();
        game.Host.RunSeconds(0.5f);
        gate.CheckTutorials();
        // 1.01 seconds after the first check and 0.51 after the second, so only the first has
        // opened play. Closed by hand, it opens again at 1.51, when the second is due.
        game.Host.RunSeconds(0.51f);
        Assert.True(game.Board.CanPlay);
        game.Board.CanPlay = false;
        game.Host.RunSeconds(0.5f);
        Assert.True(game.Board.CanPlay);
    }

    [Theory]
    [InlineData(false, 0.1f)] // level start and board reset
    [InlineData(true, 1.0f)]  // after moving to the next sub-level
    public void The_car_routine_closes_play_after_its_delay_and_the_gate_opens_a_second_later(bool next, float carDelay)
    {
        var game = new FlowGame([1]);
        game.BuildSubLevel(0);
        game.Board.CanPlay = true;
        var delay = next ? 1.0f : 0.1f;
        game.Board.StartRoutine(game.Board.InitializeCars(delay));

        game.Host.RunSeconds(carDelay - 0.02f);
        Assert.True(game.Board.CanPlay);
        game.Host.RunSeconds(0.04f);
        Assert.False(game.Board.CanPlay);
        // Now 1.02 seconds past the car delay, just over the gate's one second.
        game.Host.RunSeconds(1f);
        Assert.True(game.Board.CanPlay);
    }
}
