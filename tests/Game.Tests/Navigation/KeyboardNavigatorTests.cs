/*
 * Plays the real game headless and checks where the keyboard highlight stands and what its keys
 * do. A test builds a PlayedGame, queues key or pointer input, runs frames so that the input is
 * taken, then reads Navigator and Focus. Both go through the current runtime, so a game must be
 * built before either is read. Most expectations rest on level 1, whose three front stickmen can
 * leave while the three behind them are blocked.
 */
using Engine.Input;
using Engine.Scenes;
using Engine.UI;

public class KeyboardNavigatorTests
{
    /// <summary>
    /// Looked up afresh at each read, so no test holds on to a navigator from before a level was
    /// loaded again.
    /// </summary>
    static KeyboardNavigator Navigator => Engine.Runtime.Current.Scenes.FindFirst<KeyboardNavigator>()!;

    /// <summary>
    /// Throws instead of giving null, so a lost highlight fails with its own message and not with a
    /// null reference further on.
    /// </summary>
    static NavTarget Focus => Navigator.Focus ?? throw new InvalidOperationException("the highlight stands nowhere");

    /// <summary>
    /// The key is only queued here; a frame has to run before the game acts on it. No key-up is
    /// sent, and each further key-down of the same key still counts as a new press.
    /// </summary>
    static void Press(PlayedGame game, Key key, int frames = 1)
    {
        game.Runtime.Input.QueueKeyDown(key);
        game.Host.RunFrames(frames);
    }

    // Level 1: an empty exit row, then two rows of three red stickmen in columns 4 to 6; the front row can leave.
    static PlayedGame LevelOneHighlighted()
    {
        var game = new PlayedGame();
        // The first key only brings the highlight up and does not step it, so the tests begin from
        // the navigator's own choice of target.
        Press(game, Key.Down);
        Assert.True(Navigator.Visible);
        return game;
    }

    [Fact]
    public void Keys_alone_win_level_one_each_press_on_a_stickman_that_can_leave_and_Enter_takes_the_next_level()
    {
        var game = LevelOneHighlighted();
        // The test never moves the highlight itself: after each Enter the navigator must have gone
        // on to another stickman that can leave. With six on the board, a seventh turn of the loop
        // means that a press was wasted.
        for (int presses = 0; !game.Shown(PanelType.Win); presses++)
        {
            Assert.True(presses < 6, "six stickmen, six presses");
            Assert.True(game.Board.HasFreeRoute(Focus.Stickman!), "the highlight stands on a stickman that cannot leave");
            Press(game, Key.Enter);
            // After the last stickman the win panel may show before the board is still, so either
            // one ends the wait.
            game.RunUntil(() => game.Still || game.Shown(PanelType.Win), "the board never came to rest");
        }
        var next = UIManager.Instance!.GetPanel(PanelType.Win)!.GetComponent<WinPanel>()!.nextButton;
        // The panel is shown before its Next button becomes active, and Enter needs an active
        // button to press.
        game.RunUntil(() => next.ActiveInHierarchy, "the win panel never offered Next");

        Press(game, Key.Enter);
        game.RunUntil(() => game.Still, "the next level never opened");

        Assert.Equal(2, LevelManager.Instance!.GetCurrentLevelNumber());
    }

    [Fact]
    public void A_shown_highlight_allocates_nothing_from_frame_to_frame()
    {
        var game = LevelOneHighlighted();
        // Lets the one-time allocations of the first frames happen before the count begins.
        game.Host.RunFrames(60);
        // The counter covers this thread and everything the frames allocate on it, so any
        // per-frame garbage in the game fails the test, not just the navigator's.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.RunFrames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Navigator.Visible, "the highlight went out");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Tab_steps_through_the_stickmen_that_can_leave_then_the_blocked_ones_then_the_buttons_and_round_again()
    {
        var game = LevelOneHighlighted();
        var seen = new List<NavTarget> { Focus };
        // Tabs until the first target comes round again, twelve steps at most. The count check
        // lets the first Tab happen, since at the start Focus still equals seen[0].
        for (int i = 0; i < 12 && !(seen.Count > 1 && Focus.SameAs(seen[0])); i++)
        {
            Press(game, Key.Tab);
            seen.Add(Focus);
        }
        // The last entry is the first target met for the second time.
        seen.RemoveAt(seen.Count - 1);

        Assert.Equal([false, false, false, true, true, true], seen.Take(6).Select(t => t.Blocked));
        Assert.All(seen.Take(6), t => Assert.NotNull(t.Stickman));
        Assert.Contains(seen.Skip(6), t => t.Button?.SceneObject.Name == "SettingsButton");
        Assert.All(seen.Skip(6), t => Assert.NotNull(t.Button));

        // The highlight is back on the first target here, so one step backwards must wrap to the
        // last.
        Press(game, Key.BackTab);
        Assert.True(Focus.SameAs(seen[^1]), "Shift+Tab goes back round to the last");
    }

    /// <summary>
    /// Each row reads: start row and column, key, expected row and column. Row 1 is the empty exit
    /// row, so the stickmen stand in rows 2 and 3; Right from (2, 4) ends on (2, 5).
    /// </summary>
    [Theory]
    [InlineData(2, 4, Key.Right, 2, 5)]
    [InlineData(2, 4, Key.D, 2, 5)]
    [InlineData(2, 5, Key.Left, 2, 4)]
    [InlineData(2, 4, Key.Down, 3, 4)]
    [InlineData(3, 5, Key.Up, 2, 5)]
    [InlineData(3, 5, Key.W, 2, 5)]
    [InlineData(2, 6, Key.Right, 2, 6)] // nothing further that way: it stays
    [InlineData(3, 4, Key.Down, 3, 4)] // arrows keep to the board, the power-up buttons below are Tab's
    public void An_arrow_moves_the_highlight_to_the_next_stickman_that_way(int row, int column, Key key, int toRow, int toColumn)
    {
        var game = LevelOneHighlighted();
        var start = game.At(row, column);
        // Stickmen come before buttons in the Tab order, so five Tabs are enough to reach any of
        // the six from the first.
        for (int i = 0; i < 6 && Focus.Stickman != start; i++) Press(game, Key.Tab);

        Press(game, key);

        Assert.Same(game.At(toRow, toColumn), Focus.Stickman);
    }

    [Fact]
    public void The_pointer_hides_the_highlight_and_the_next_key_shows_it_where_it_was()
    {
        var game = LevelOneHighlighted();
        Press(game, Key.Right);
        var was = Focus;

        // Any pointer movement is enough; no press is needed to hide the highlight.
        game.Runtime.Input.QueuePointerMove(new System.Numerics.Vector2(10, 10));
        game.Host.RunFrames(1);
        Assert.False(Navigator.Visible);

        Press(game, Key.Right);
        Assert.True(Navigator.Visible);
        Assert.True(Focus.SameAs(was), "the key that shows the highlight does not move it");
    }

    [Fact]
    public void A_blocked_stickman_under_the_highlight_is_marked_and_Enter_on_it_is_refused()
    {
        // Ends once the free front row has been passed, because the blocked stickmen follow it in
        // the Tab order.
        var game = LevelOneHighlighted();
        while (!Focus.Blocked) Press(game, Key.Tab);
        var blocked = Focus.Stickman!;

        Press(game, Key.Enter);
        game.RunUntilStill();

        // A refused Enter leaves the stickman out of the tray and plays no tap sound.
        Assert.False(blocked.IsTray);
        Assert.Equal(0, game.TapSounds);
    }

    [Fact]
    public void Over_the_settings_the_highlight_moves_only_among_its_buttons_and_Enter_presses_one()
    {
        var game = LevelOneHighlighted();
        Press(game, Key.Escape);
        Assert.True(game.Shown(PanelType.Settings));
        var settings = UIManager.Instance!.GetPanel(PanelType.Settings)!.SceneObject;

        // Keeps tabbing to show that the order wraps inside the panel and does not leak to the
        // buttons or stickmen beneath it.
        for (int i = 0; i < 8; i++)
        {
            Assert.True(Within(Focus.Button!.SceneObject, settings), $"{Focus.Button.SceneObject.Name} is not the settings'");
            Press(game, Key.Tab);
        }
        var close = settings.GetComponentsInChildren<UIButton>().Single(b => b.SceneObject.Name == "CloseButton");
        while (Focus.Button != close) Press(game, Key.Tab);
        Press(game, Key.Space);

        Assert.False(game.Shown(PanelType.Settings));
    }

    /// <summary>
    /// Climbs the parents from obj, counting obj itself as within; running past the root gives null
    /// and so false.
    /// </summary>
    static bool Within(SceneObject? obj, SceneObject ancestor) => obj != null && (obj == ancestor || Within(obj.Parent, ancestor));

    [Fact]
    public void R_asks_over_a_begun_level_and_restarts_it_with_every_stickman_back()
    {
        var game = LevelOneHighlighted();
        // One stickman must leave first, so that the level counts as begun and R has to ask.
        Press(game, Key.Enter);
        game.RunUntilStill();
        Assert.Equal(5, game.Board.LoadedStickmans.Count(s => !s.IsTray));

        // The old board is already still, so stillness alone would end the wait at once; a
        // different board object shows that the reload has happened.
        var board = game.Board;
        Press(game, Key.R);
        Assert.True(game.Shown(PanelType.Confirm));
        game.Press(PanelType.Confirm, "YesButton");
        // The level comes in again behind the scene fade.
        game.RunUntil(() => game.Board != board && game.Still, "the level never came in again");

        Assert.Equal(6, game.Board.LoadedStickmans.Count(s => !s.IsTray));
    }

    [Fact]
    public void The_host_is_told_when_the_pointer_is_over_a_button_or_a_stickman_and_not_over_the_ground()
    {
        var game = new PlayedGame();
        var settings = UIManager.Instance!.GetPanel(PanelType.InGame)!.GetComponentsInChildren<UIButton>().Single(b => b.SceneObject.Name == "SettingsButton");
        // Projects the middle of the stickman's collider to the screen, so the pointer lands on
        // him wherever the camera stands.
        var stickman = Engine.Rendering.Camera.Main!.WorldToScreenPoint(((Engine.Physics.BoxCollider)game.At(2, 4).collider).WorldBounds.Center);
        bool Over(System.Numerics.Vector2 at)
        {
            game.Runtime.Input.QueuePointerMove(at);
            game.Host.RunFrames(1);
            return game.Runtime.Input.PointerOverPressable;
        }

        Assert.True(Over(settings.UIRect.GetScreenRect().Center));
        Assert.True(settings.IsHovered);
        Assert.True(Over(new System.Numerics.Vector2(stickman.X, stickman.Y)));
        // The button has let go of its hover, so the pressable reported just above was the
        // stickman.
        Assert.False(settings.IsHovered);
        // Five pixels above the bottom edge, in the middle, there is only ground.
        Assert.False(Over(new System.Numerics.Vector2(game.Runtime.Screen.Width / 2f, game.Runtime.Screen.Height - 5)));
    }
}
