using Engine.Input;
using Engine.Storage;
using Engine.UI;
/// <summary>The hint played through the real game: what it rings, what it says when no win is left, what it charges.</summary>
public class HintButtonTests(HintLevels levels) : IClassFixture<HintLevels>
{
    [Theory]
    [InlineData(false, HintLevels.Tricky, false)]
    [InlineData(false, HintLevels.Tricky, true)]
    [InlineData(true, 12, false)]
    public void A_hint_rings_a_stickman_whose_tap_keeps_the_board_winnable_and_charges_its_price(bool shipped, int level, bool byKey)
    {
        var game = Start(shipped ? null : levels.Content, level);
        var hint = Hint();
        var (coins, price) = (game.Coins, hint.price);
        Assert.True(price > 0);

        Ask(game, hint, byKey);

        var ringed = hint.ring.Target;
        Assert.NotNull(ringed);
        Assert.True(hint.ring.SceneObject.ActiveInHierarchy);
        Assert.Equal(coins - price, game.Coins);
        // The only winning first tap of the tricky board is the blue stickman of the exit row.
        if (!shipped) Assert.Same(game.At(1, 4), ringed);

        game.Tap(ringed!);
        Assert.True(ringed!.IsTray);
        Assert.Null(hint.ring.Target);
        Assert.True(Solver.FindWin(game.Board.Play, []) == true, "the ringed tap left no win");
    }

    [Fact]
    public void With_no_win_left_the_hint_says_so_points_at_undo_and_charges_nothing()
    {
        var game = Start(levels.Content, HintLevels.Unwinnable);
        var hint = Hint();
        var coins = game.Coins;

        Ask(game, hint);

        Assert.Null(hint.ring.Target);
        Assert.Equal(coins, game.Coins);
        Assert.True(game.Shown(PanelType.NoWin));
        var undo = TutorialController.Instance!.GetTutorial(TutorialType.Undo)!;
        Assert.True(undo.SceneObject.ActiveInHierarchy);
        var canvas = UIManager.Instance!.canvas;
        var marker = canvas.ScreenToCanvas(undo.highlight.GetScreenRect().Center);
        var button = canvas.ScreenToCanvas(Panel().UndoButton.GetComponent<UIRect>()!.GetScreenRect().Center);
        Assert.True(System.Numerics.Vector2.Distance(marker, button) < 1f, $"the hand is at {marker}, not over the undo button at {button}");
    }

    [Fact]
    public void A_tap_before_the_answer_cancels_the_search_and_nothing_is_rung_or_charged()
    {
        var game = Start(levels.Content, HintLevels.Tricky);
        var hint = Hint();
        var coins = game.Coins;

        hint.OnClick();
        Assert.NotNull(hint.Search);
        // The tap lands before the frame's late update could take the answer.
        game.TapOnce(game.At(1, 4));
        Assert.Null(hint.Search);
        game.RunUntilStill();

        Assert.Null(hint.ring.Target);
        Assert.False(hint.ring.SceneObject.ActiveInHierarchy);
        Assert.Equal(coins, game.Coins);
    }

    [Fact]
    public void The_search_starts_from_where_the_board_stands_not_from_the_level_s_start()
    {
        var game = Start(levels.Content, HintLevels.Tricky);
        game.Tap(game.At(1, 4));
        var hint = Hint();

        Ask(game, hint);

        // The blue car left: the red car now waits, and either red stickman may go, the one behind the gap first
        // or the one of the exit row, whose blue follower then takes the blue car.
        Assert.Contains(hint.ring.Target, new[] { game.At(1, 2), game.At(2, 4) });
    }

    static PlayedGame Start(string? content, int level)
    {
        var store = new MemoryKeyValueStore();
        foreach (var key in new[] { "TapTutorial", "UndoTutorial", "MagnetTutorial", TutorialController.HintKey }) store.SetInt(key, 1);
        return new PlayedGame(level, content, store: store);
    }

    [Fact]
    public void A_key_press_of_another_power_up_takes_the_ring_away_as_a_touch_does()
    {
        var game = Start(levels.Content, HintLevels.Tricky);
        var hint = Hint();
        Ask(game, hint, byKey: true);
        Assert.NotNull(hint.ring.Target);

        game.Runtime.Input.QueueKeyDown(Key.One);
        game.Host.RunFrames(1);

        Assert.Null(hint.ring.Target);
    }

    static InGamePanel Panel() => (InGamePanel)UIManager.Instance!.GetPanel(PanelType.InGame)!;

    static HintButton Hint() => Panel().HintButton;

    static void Ask(PlayedGame game, HintButton hint, bool byKey = false)
    {
        if (byKey)
        {
            game.Runtime.Input.QueueKeyDown(Key.Four);
            game.Host.RunFrames(1);
        }
        else game.Press(hint.GetComponent<UIButton>()!);
        // The search runs on the thread pool, which a busy machine may be slow to give it: waited for in real time
        // (a quick one is answered in the frame of the press).
        Assert.True(hint.Search?.Wait(TimeSpan.FromMinutes(5)) ?? true, "the hint never answered");
        game.Host.RunFrames(1);
        Assert.Null(hint.Search);
    }
}
