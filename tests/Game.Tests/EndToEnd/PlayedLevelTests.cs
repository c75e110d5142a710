/*
 * Plays small levels from the fixture's content folder through the real game and checks events,
 * coins, panels and board state along the way. Each test starts its own PlayedGame, finds stickmen
 * by cell and taps them. Tap waits for the board to come to rest, while TapOnce and Press run a
 * single frame, which suits states that must be seen at once or moves that end play. Baselines
 * such as coins or the count of raised events are taken just before the action they measure, so
 * moving one changes what a test proves.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using static PlayedLevels;

/// <summary>Small hand-made levels played through the real game, from the first tap to the panel that ends them.</summary>
public class PlayedLevelTests(PlayedLevels levels) : IClassFixture<PlayedLevels>
{
    // Timers and routines fire in the first frame at or past their time.
    const float Frame = 1f / 60f + 1e-3f;

    /// <summary>
    /// Follows one level through both boards, the finish, the win panel and the load of the next
    /// level, with one refused tap on the way.
    /// </summary>
    [Fact]
    public void Two_sub_levels_are_won_through_the_finish_train_and_the_next_button_loads_the_next_level()
    {
        var game = new PlayedGame(TwoSubLevels, levels.Content);
        var start = game.Raised.Count;
        var coins = game.Coins;
        var taps = game.TapSounds;
        var firstBoard = game.Board;

        game.Tap(game.At(1, 4));
        game.Tap(game.At(1, 6));

        Assert.Equal(1, BoardController.CurrentSubLevelIndex);
        // The second board has index 1, so the camera must stand exactly one spacing along X.
        Assert.Equal(Vector3.UnitX * GameConfig.Instance!.subLevelSpacing, CameraController.Instance!.SceneObject.Position);
        // Green cannot leave yet: the tap is refused, and only the move from cell (1, 4) after it
        // opens the way.
        var green = game.At(2, 4);
        game.Tap(green);
        Assert.False(green.IsTray);
        game.Tap(game.At(1, 4));
        // Only one frame is run after the winning tap. Tap would wait for a board that is open and
        // at rest, and could miss the moments checked next.
        game.TapOnce(green);

        var finish = FinishLine.Instance!;
        // The wait ends in the first frame that has a train car, so the time read next is the
        // train's start to within a frame.
        game.RunUntil(() => finish.GetComponentsInChildren<FinalCar>().Count > 0, "no finish train set off");
        var trainStart = game.Time;
        Assert.Contains("Train", game.Audio.PlayedClips);
        // The heads-up display fades out as the finish begins, then goes with the other panels.
        var hud = UIManager.Instance!.GetPanel(PanelType.InGame)!.SceneObject;
        Assert.True(hud.ActiveSelf && hud.GetComponent<CanvasGroup>()!.Alpha < 1f);
        game.RunUntil(() => !hud.ActiveSelf, "the heads-up display never went");
        // The fade is undone once the display is hidden, which leaves the panel opaque for its
        // next showing.
        Assert.Equal(1f, hud.GetComponent<CanvasGroup>()!.Alpha);
        game.RunUntil(() => game.Shown(PanelType.Win), "no win panel");
        // Frame is about 0.018 s, so the panel must come between roughly 2.482 and 2.518 s after
        // the train.
        Assert.InRange(game.Time - trainStart, 2.5f - Frame, 2.5f + Frame);
        var train = finish.GetComponentsInChildren<FinalCar>();
        Assert.Equal(2, train.Count);
        Assert.All(train, car => Assert.True(car.splineController!.Distance > 0, "a finished car stands still"));
        // The second completion is followed by LevelCompleted and not by another SubLevelStart.
        // Coin changes do not show up here because PlayedGame does not record CurrencyChanged.
        Assert.Equal([GameEventType.SubLevelCompleted, GameEventType.SubLevelStart, GameEventType.SubLevelCompleted, GameEventType.LevelCompleted],
            game.RaisedSince(start));
        // Four accepted taps; the refused one earned nothing.
        Assert.Equal(taps + 4, game.TapSounds);
        Assert.Equal(coins + 4 * CurrencySettings.Instance!.tapReward, game.Coins);

        var next = ((WinPanel)UIManager.Instance!.GetPanel(PanelType.Win)!).nextButton;
        // The button can appear later than its panel, and pressing it while hidden would fail.
        game.RunUntil(() => next.ActiveSelf, "the next button never showed");
        var pressed = game.Raised.Count;
        game.Press(PanelType.Win, "NextButton");
        game.RunUntilStill();

        // The further 50 coins were not yet there when the win panel came up, as the check above
        // shows; they must have arrived by now.
        Assert.Equal(coins + 4 * CurrencySettings.Instance!.tapReward + 50, game.Coins);
        // Started at a chosen level: play moves on, the stored progress stays untouched.
        Assert.Equal((TwoSubLevels, TwoSubLevels), (LevelSystem.Instance!.currentLevelIndex, LevelSystem.Instance.virtualLevelIndexForUI));
        Assert.Equal((0, 0), (game.Store.GetInt("level"), game.Store.GetInt("virtualLevel")));
        Assert.NotSame(firstBoard, game.Board);
        // Level numbers start at one and the list at zero, so the played level's number is the
        // index of the next level: after level 3, index 3 holds level 4.
        Assert.Same(LevelSystem.Instance!.levels[TwoSubLevels], game.Board.LoadedLevel);
        Assert.Equal(0, BoardController.CurrentSubLevelIndex);
        // The board starts the sub-level while LevelStart is being raised, before an older listener hears LevelStart.
        Assert.Equal([GameEventType.SubLevelStart, GameEventType.LevelStart], game.RaisedSince(pressed));
    }

    /// <summary>
    /// Loses on the second board on purpose, so that a restart from the first one can be told from
    /// a restart of the board just lost.
    /// </summary>
    [Fact]
    public void A_full_tray_with_every_place_open_loses_and_try_again_restarts_the_level_from_its_first_sub_level()
    {
        var game = new PlayedGame(LostOnSecondSubLevel, levels.Content);
        game.Tap(game.At(1, 4));
        game.Tap(game.At(1, 6));
        Assert.Equal(1, BoardController.CurrentSubLevelIndex);

        // The slot-full panel must be up in the very frame that takes the tap, and the 1.5 s to
        // the lose panel count from there.
        game.TapOnce(game.At(1, 4));
        var full = game.Time;
        var failed = game.Raised.Count;
        Assert.True(game.Shown(PanelType.SlotFull));
        game.RunUntil(() => game.Shown(PanelType.Lose), "no lose panel");
        Assert.InRange(game.Time - full, 1.5f - Frame, 1.5f + Frame);
        // Losing raises only the sub-level's failure; LevelFailed follows once the player presses
        // try again, as the later list shows.
        Assert.Equal([GameEventType.SubLevelFailed], game.RaisedSince(failed));
        Assert.False(game.Shown(PanelType.Continue));
        Assert.False(game.Shown(PanelType.InGame));

        // The old board is kept so that the wait below can tell the reloaded one from it. Without
        // that comparison a stale board might satisfy the wait; with no board at all, Still is
        // false and the wait goes on.
        var board = game.Board;
        var pressed = game.Raised.Count;
        game.Press(PanelType.Lose, "TryAgainButton");
        // The level comes in again behind the scene fade.
        game.RunUntil(() => game.Board != board && game.Still, "the level never came in again");

        Assert.Equal([GameEventType.LevelFailed, GameEventType.SubLevelStart, GameEventType.LevelStart], game.RaisedSince(pressed));
        Assert.NotSame(board, game.Board);
        Assert.Same(LevelSystem.Instance!.levels[LostOnSecondSubLevel - 1], game.Board.LoadedLevel);
        Assert.Equal(0, BoardController.CurrentSubLevelIndex);
        // Both the board and the camera must be back at the origin, where the first sub-level
        // stands; the camera had moved on for the second.
        Assert.Equal(Vector3.Zero, game.Board.CurrentLevelTemplate!.SceneObject.Position);
        Assert.Equal(Vector3.Zero, CameraController.Instance!.SceneObject.Position);
        Assert.Equal(LostOnSecondSubLevel - 1, LevelSystem.Instance.currentLevelIndex);
        Assert.True(game.Shown(PanelType.InGame));
    }

    /// <summary>
    /// A locked place turns the full tray into an offer instead of a loss, so SubLevelFailed must
    /// be absent both at the offer and after the win.
    /// </summary>
    [Fact]
    public void A_full_tray_with_a_locked_place_is_continued_for_coins_and_the_level_is_still_won()
    {
        var game = new PlayedGame(LockedPlace, levels.Content);
        // Blue is looked up while the board is untouched and tapped only after the continue.
        var blue = game.At(1, 6);
        game.TapOnce(game.At(1, 4));
        Assert.True(game.Shown(PanelType.SlotFull));
        game.RunUntil(() => game.Shown(PanelType.Continue), "no continue offer");
        Assert.DoesNotContain(game.Raised, e => e.Type == GameEventType.SubLevelFailed);
        var coins = game.Coins;
        var tray = game.Board.LoadedTray;
        Assert.Equal(1, tray.TraySlots.Count(p => p.IsUnlocked));

        game.Press(PanelType.Continue, "CoinButton");

        // Read right after the press: the price is taken and the places open within that one
        // frame.
        Assert.Equal(coins - CurrencySettings.Instance!.extraLifePrice, game.Coins);
        Assert.All(tray.TraySlots, p => Assert.True(p.IsUnlocked));
        Assert.True(game.Shown(PanelType.InGame));
        Assert.False(UIManager.Instance!.IsAnyPopupOpen());
        game.TapOnce(blue);
        Assert.True(blue.IsTray);
        game.RunUntil(() => game.Shown(PanelType.Win), "the continued level was never won");
        Assert.Contains(game.Raised, e => e.Type == GameEventType.LevelCompleted);
        Assert.DoesNotContain(game.Raised, e => e.Type == GameEventType.SubLevelFailed);
    }

    [Fact]
    public void The_plus_button_opens_the_locked_place_for_its_price_then_greys_and_refuses()
    {
        var game = new PlayedGame(LockedPlace, levels.Content);
        var plus = ((InGamePanel)UIManager.Instance!.GetPanel(PanelType.InGame)!).SlotButton;
        // The unlock level is set to the level in play so that the button can be used here. This
        // and the balance must be set before the next frame, in which the button takes them up.
        plus.unlockLevel = LockedPlace;
        Currency.Instance!.SetCurrency(400);
        game.Host.RunFrames(1);
        Assert.True(plus.enabledModel.ActiveSelf);
        var tray = game.Board.LoadedTray;

        game.Press(plus.SceneObject.GetComponent<UIButton>()!);
        Assert.All(tray.TraySlots, p => Assert.True(p.IsUnlocked));
        Assert.Equal(400 - plus.price, game.Coins);
        Assert.True(plus.disabledModel.ActiveSelf);

        // Nothing left to open: the press wiggles the button, says so and charges nothing.
        game.Press(plus.SceneObject.GetComponent<UIButton>()!);
        // The balance is the same as after the first press, so the refused one cost nothing.
        Assert.Equal(400 - plus.price, game.Coins);
        // The wiggle needs a few frames before the model stands visibly off its resting X of zero.
        game.Host.RunFrames(2);
        Assert.NotEqual(0f, plus.disabledModel.GetChild(0).LocalPosition.X);
        Assert.Equal("No place to open", plus.refusalText.Text);
    }

    [Fact]
    public void The_last_free_place_beats_while_one_more_stickman_would_fill_the_tray_and_rests_once_another_opens()
    {
        var game = new PlayedGame(LastPlace, levels.Content);
        var tray = game.Board.LoadedTray;
        var pads = tray.TraySlots.Select(p => p.GetComponent<LastPlacePulse>()!.pad).ToArray();
        // The resting scales are taken before any tap, since a beating pad changes its scale; the
        // later checks compare with them exactly.
        var rest = pads.Select(p => p.SceneObject.LocalScale).ToArray();
        // A pad at rest shows its material's colour, with no override or one that restores it.
        bool Beating(int i) => pads[i].GetColor(ShaderProperty.Color) is var shown && shown != Color.Clear && shown != pads[i].Materials[^1].Color;
        Assert.DoesNotContain(tray.TraySlots.Select((_, i) => i), Beating);

        // The blue car waits at the front: the red stickman takes the first place, the second is the last free one.
        game.Tap(game.At(1, 4));
        // One place is taken and the third is still locked, which leaves the second as the only
        // free one. The pads must read false, true, false.
        Assert.Same(tray.TraySlots[1], tray.LastFreePlace);
        Assert.Equal([false, true, false], tray.TraySlots.Select((_, i) => Beating(i)));
        Assert.Equal(rest[0], pads[0].SceneObject.LocalScale);

        // The place is opened directly on the tray, without button or price. Two places are then
        // free, so neither is the last, and the pad must return to its resting scale within one
        // frame.
        tray.AddSlot();
        game.Host.RunFrames(1);
        Assert.Null(tray.LastFreePlace);
        Assert.False(Beating(1));
        Assert.Equal(rest[1], pads[1].SceneObject.LocalScale);
    }

    /// <summary>
    /// Keeps the first board's tray in hand while the second is played, to show that a tray answers
    /// from its own state.
    /// </summary>
    [Fact]
    public void The_tray_of_a_finished_board_answers_for_its_own_sub_level_not_the_one_being_played()
    {
        var game = new PlayedGame(SecondTray, levels.Content);
        var first = game.Board.LoadedTray;
        game.Tap(game.At(1, 4));
        game.Tap(game.At(1, 6));

        // On the next board the blue car waits at the front: the red stickman takes the first of its two places.
        game.Tap(game.At(1, 4));
        var second = game.Board.LoadedTray;
        // Without two different trays the answers below would prove nothing. The second has one
        // free place left and names it; the first names none, yet still has room.
        Assert.NotSame(first, second);
        Assert.Same(second.TraySlots[1], second.LastFreePlace);
        Assert.Null(first.LastFreePlace);
        Assert.True(first.SlotAvailable());
    }

    /// <summary>
    /// Three stickmen pass over the release node: the blue one standing there at the start, which
    /// the counter leaves out, then a blue and a red from the queue. The counter reads 2, then 1,
    /// then 0.
    /// </summary>
    [Fact]
    public void A_generator_releases_its_queue_onto_the_release_node_each_time_it_is_vacated()
    {
        var game = new PlayedGame(PlayedLevels.Generator, levels.Content);
        var generator = (GeneratorSlot)game.Board.NodeAtCell(2, 4)!.attachedSlot!;
        var release = game.Board.NodeAtCell(1, 4)!;
        Assert.Equal("2", generator.generatorText!.Text);
        Assert.Equal(StickmanColor.Blue, game.At(1, 4).Color);

        // Each pair holds the colour that comes out and the count left after it, not the colour
        // tapped.
        foreach (var (color, left) in new[] { (StickmanColor.Blue, "1"), (StickmanColor.Red, "0") })
        {
            var leaving = game.At(1, 4);
            game.TapOnce(leaving);
            // The successor belongs to the node in the same frame as the tap, but it is only
            // required to stand there once the board is still.
            var released = game.At(1, 4);
            Assert.NotSame(leaving, released);
            Assert.Equal(color, released.Color);
            Assert.Equal(left, generator.generatorText.Text);
            game.RunUntilStill();
            Assert.Equal(release.SceneObject.Position, released.SceneObject.Position);
        }

        // With the queue used up the last tap leaves the node empty, and the generator reports
        // itself empty too.
        game.TapOnce(game.At(1, 4));
        Assert.True(release.IsEmpty);
        Assert.True(generator.isEmpty);
        game.RunUntil(() => game.Shown(PanelType.Win), "the generator's level was never won");
    }

    /// <summary>
    /// Runs the same undo twice in one game, with and without a generator behind the moved
    /// stickman. The first price is given per level because it can be zero; the second comes from
    /// the settings.
    /// </summary>
    [Theory]
    [InlineData(UndoFree, 0)]
    [InlineData(UndoPriced, 50)]
    [InlineData(GeneratorUndo, 50)]
    public void Undo_takes_the_last_move_into_the_tray_back_with_what_a_generator_released_meanwhile(int level, int firstPrice)
    {
        var game = new PlayedGame(level, levels.Content);
        var node = game.Board.NodeAtCell(1, 4)!;
        // What stands on each node is noted by reference before the first move, so the undo must
        // bring back the same objects and not equal copies.
        var before = game.Board.LoadedLevelNodes.Select(n => n.attachedSlot).ToList();
        var counts = GeneratorCounts(game);
        var red = game.At(1, 4);
        var undo = ((InGamePanel)UIManager.Instance!.GetPanel(PanelType.InGame)!).UndoButton.GetComponent<UIButton>()!;

        // Free only for the first use at the unlock level; a generator releases the taken-back entry again.
        foreach (var price in new[] { firstPrice, CurrencySettings.Instance!.undoPrice })
        {
            game.Tap(red);
            Assert.True(red.IsTray);
            // Without a generator the node still names red while red is in the tray; with one it
            // names the stickman released in its place.
            var released = node.attachedSlot;
            Assert.Equal(level == GeneratorUndo, released != red);
            // Counted after the tap, whose reward is kept: the undo takes back the move and
            // charges its price, nothing else.
            var coins = game.Coins;
            var powerUps = game.Audio.PlayedClips.Count(c => c == "PowerUp");

            game.Press(undo);
            game.RunUntilStill();

            Assert.Equal(coins - price, game.Coins);
            Assert.Equal(powerUps + 1, game.Audio.PlayedClips.Count(c => c == "PowerUp"));
            Assert.False(red.IsTray);
            Assert.Equal(node.SceneObject.Position, red.SceneObject.Position);
            Assert.Equal(before, game.Board.LoadedLevelNodes.Select(n => n.attachedSlot));
            Assert.Equal(counts, GeneratorCounts(game));
            // Red must live on, while a stickman released meanwhile must be gone, its entry being
            // back in the generator's queue.
            Assert.Equal(released == red, released.IsAlive());
            Assert.DoesNotContain(game.Board.LoadedTray.TraySlots, p => p.IsFull);
            // The undo is used up, so a second one needs a new move into the tray, which the next
            // round makes.
            Assert.Null(game.Board.UndoData);
        }

        // Play goes on: red waits in the tray for its car, blue takes the front car.
        game.Tap(red);
        // Blue is found by colour, as its cell differs between the levels; Single fails if there
        // is not exactly one outside the tray.
        game.TapOnce(game.Board.LoadedStickmans.Single(s => s.Color == StickmanColor.Blue && !s.IsTray));
        game.RunUntil(() => game.Shown(PanelType.Win), "the level was never won after the undo");
    }

    [Fact]
    public void A_mystery_stickman_shows_its_colour_once_a_tap_elsewhere_opens_its_route()
    {
        var game = new PlayedGame(Mystery, levels.Content);
        var hidden = game.At(2, 2);
        var mystery = References.Instance!.mysteryMaterial;
        // The tap on the blocked stickman is refused and must not give its colour away: flag, mark
        // and material all stay as they were.
        game.Tap(hidden);
        Assert.False(hidden.IsTray);
        Assert.True(hidden.isMystery);
        Assert.True(hidden.mysteryMark.ActiveSelf);
        Assert.Same(mystery, hidden.MeshRenderer.Material);

        // This move clears the way. The hidden stickman is not touched, yet by the time the board
        // is still it must show the blue material.
        game.Tap(game.At(1, 2));

        Assert.False(hidden.isMystery);
        Assert.False(hidden.mysteryMark.ActiveSelf);
        Assert.Same(References.Instance.materialData.First(m => m.color == StickmanColor.Blue).material, hidden.MeshRenderer.Material);
        game.TapOnce(hidden);
        Assert.True(hidden.IsTray);
        game.RunUntil(() => game.Shown(PanelType.Win), "the mystery level was never won");
    }

    /// <summary>
    /// Reads the counters in node order, so two lists match only if each generator shows the same
    /// number as before; a level without generators gives an empty list both times.
    /// </summary>
    static List<string> GeneratorCounts(PlayedGame game) =>
        [.. game.Board.LoadedLevelNodes.Select(n => n.attachedSlot).OfType<GeneratorSlot>().Select(g => g.generatorText!.Text)];
}
