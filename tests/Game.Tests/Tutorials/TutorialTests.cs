/*
 * Plays the game from an empty store and checks which tutorials appear, where their markers point,
 * what the store remembers and how a touch dismisses them. Shown reads the visible tutorials from
 * TutorialController, and AssertPointsAtItsTarget compares a marker with its target in canvas
 * units. The test with tap and undo due together runs on the fixture's settings, the others on the
 * shipped ones. The controllers are reached through static instances, so a test creates its
 * PlayedGame before it asks for them.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
/// <summary>The first-use tutorials, played through the real game from a fresh store.</summary>
public class TutorialTests(TutorialLevels levels) : IClassFixture<TutorialLevels>
{
    /// <summary>
    /// The store key that marks each tutorial as seen. The start test loops over all four pairs, so
    /// it also catches a key set for a tutorial that was not shown.
    /// </summary>
    static readonly (TutorialType Type, string Key)[] keys =
        [(TutorialType.Tap, "TapTutorial"), (TutorialType.Undo, "UndoTutorial"), (TutorialType.Magnet, "MagnetTutorial"),
         (TutorialType.Hint, "HintTutorial")];

    static readonly CurrencySettings shipped = Shipped.Load<CurrencySettings>();

    /// <summary>
    /// Level 2 is the case where nothing is due. The rows agree with each other only while the
    /// three unlock levels differ and lie above 2: an undo unlock at level 1 would put two
    /// tutorials on the first row's level.
    /// </summary>
    public static TheoryData<int, TutorialType[]> ShippedLevels => new()
    {
        { 1, [TutorialType.Tap] },
        { 2, [] },
        { shipped.undoUnlockLevel, [TutorialType.Undo] },
        { shipped.magnetUnlockLevel, [TutorialType.Magnet] },
        { shipped.hintUnlockLevel, [TutorialType.Hint] },
    };

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_first_start_shows_the_tutorials_of_its_level_marks_them_seen_and_the_next_touch_anywhere_hides_them(int level, TutorialType[] expected)
    {
        var game = new PlayedGame(level);

        Assert.Equal(expected, Shown());
        foreach (var (type, key) in keys)
            Assert.Equal(expected.Contains(type) ? 1 : 0, game.Store.GetInt(key, 0));
        // The markers are measured before the touch below, which hides them.
        foreach (var type in expected) AssertPointsAtItsTarget(game, type);

        // The top-left corner holds nothing to press.
        game.Runtime.Input.QueueTap(new Vector2(2, 2));
        game.Host.RunFrames(1);
        Assert.Empty(Shown());
        Assert.False(TutorialController.Instance!.IsTutorialActive());
    }

    [Fact]
    public void A_level_started_again_after_its_tutorial_shows_none_and_opens_play()
    {
        var game = new PlayedGame(1);
        // The old board is kept so that the wait below can tell the new one from it; waiting for
        // stillness alone could end on the board that is being replaced.
        var first = game.Board;
        LevelManager.Instance!.levelLoader.RestartLevel();
        game.RunUntil(() => game.Board != first && game.Still, "the restarted level never opened");

        Assert.Empty(Shown());
        Assert.Equal(1, game.Store.GetInt("TapTutorial", 0));
    }

    [Fact]
    public void Tap_and_undo_due_together_both_show_the_touch_on_the_stickman_hides_both_and_still_taps_it_and_sub_level_1_shows_none()
    {
        var game = new PlayedGame(1, levels.Content);
        Assert.Equal([TutorialType.Tap, TutorialType.Undo], Shown());
        Assert.Equal((1, 1), (game.Store.GetInt("TapTutorial", 0), game.Store.GetInt("UndoTutorial", 0)));
        // The undo tutorial's own move: the rightmost stickman of the top row went into the tray and can be taken back.
        var blue = game.At(1, 6);
        Assert.True(blue.IsTray);
        Assert.Same(blue, game.Board.UndoData?.undoSlot);
        AssertPointsAtItsTarget(game, TutorialType.Tap);
        AssertPointsAtItsTarget(game, TutorialType.Undo);

        // The first loaded stickman is also what AssertPointsAtItsTarget takes as the tap marker's
        // target, so the tap goes where the marker points.
        var red = game.Board.LoadedStickmans[0];
        // At counts columns from 1: in "...R.B..." the R has index 3 and the B index 5, which
        // gives At(1, 4) for red and At(1, 6) for blue.
        Assert.Same(game.At(1, 4), red);
        game.TapOnce(red);
        Assert.Empty(Shown());
        Assert.True(red.IsTray);

        // Even with the keys gone, a later sub-level of the level teaches nothing.
        game.Store.SetInt("TapTutorial", 0);
        game.Store.SetInt("UndoTutorial", 0);
        // Blue went into the tray with the tutorial and red with the tap, so the first sub-level
        // is empty and ends without further input.
        game.RunUntil(() => BoardController.CurrentSubLevelIndex == 1 && game.Still, "the second sub-level never opened");
        Assert.Empty(Shown());
        // Zero for both keys shows that the second sub-level did not mark the tutorials as seen
        // behind the scenes either.
        Assert.Equal((0, 0), (game.Store.GetInt("TapTutorial", 0), game.Store.GetInt("UndoTutorial", 0)));
    }

    [Fact]
    public void The_undo_tutorial_moves_the_top_right_stickman_into_the_tray_and_the_free_undo_it_points_at_takes_it_back()
    {
        var game = new PlayedGame(shipped.undoUnlockLevel);
        var move = game.Board.UndoData!;
        // The moved stickman has left its node, so that node no longer holds a StickmanSlot and is
        // let in by name. The tuple compares Y first and X second: the top row wins, then its
        // rightmost node.
        var topRight = game.Board.LoadedLevelNodes.Where(n => n.attachedSlot is StickmanSlot || n == move.undoNode)
            .MaxBy(n => (n.SceneObject.Position.Y, n.SceneObject.Position.X));
        Assert.Same(topRight, move.undoNode);
        Assert.True(((StickmanSlot)move.undoSlot).IsTray);

        var coins = game.Coins;
        game.Press(InGame().UndoButton.GetComponent<UIButton>()!);
        game.RunUntilStill();

        Assert.Empty(Shown());
        Assert.Equal(coins, game.Coins);
        // The same slot object has to be back on its node, not merely some stickman of that
        // colour.
        Assert.Same(move.undoSlot, move.undoNode.attachedSlot);
        Assert.False(((StickmanSlot)move.undoSlot).IsTray);
    }

    /// <summary>
    /// Keeps the order of the controller's tutorial list, which the comparison with [Tap, Undo]
    /// relies on.
    /// </summary>
    static List<TutorialType> Shown() =>
        [.. TutorialController.Instance!.tutorials.Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.Type)];

    static InGamePanel InGame() => (InGamePanel)UIManager.Instance!.GetPanel(PanelType.InGame)!;

    // In canvas units: the tap marker 180 above the first stickman's screen point, the others on their button.
    static void AssertPointsAtItsTarget(PlayedGame game, TutorialType type)
    {
        var canvas = UIManager.Instance!.canvas;
        var marker = canvas.ScreenToCanvas(TutorialController.Instance!.GetTutorial(type)!.highlight.GetScreenRect().Center);
        var target = type switch
        {
            TutorialType.Tap => ScreenToCanvas(canvas, game.Board.LoadedStickmans[0].SceneObject.Position) + new Vector2(0, 180),
            TutorialType.Undo => canvas.ScreenToCanvas(InGame().UndoButton.GetComponent<UIRect>()!.GetScreenRect().Center),
            TutorialType.Hint => canvas.ScreenToCanvas(InGame().HintButton.GetComponent<UIRect>()!.GetScreenRect().Center),
            _ => canvas.ScreenToCanvas(InGame().MagnetButton.GetComponent<UIRect>()!.GetScreenRect().Center),
        };
        Assert.True(Vector2.Distance(target, marker) < 1f, $"the {type} marker is at {marker}, not over {target}");
    }

    /// <summary>
    /// Projects a world position to screen pixels with the main camera, drops the depth and
    /// converts the rest to canvas units.
    /// </summary>
    static Vector2 ScreenToCanvas(Canvas canvas, Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
    }
}
