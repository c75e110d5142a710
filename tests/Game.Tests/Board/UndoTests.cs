/*
 * Checks taking back the last move into the tray, on a board whose generator refills the vacated
 * node. Released builds the board and waits for the first stickman, and MoveToTray then plays a
 * whole move and records it with SetUndo. Undo must put the stickman back, remove the one released
 * in its place and step the queue back, but do nothing once the recorded stickman has left its
 * tray place. The last test covers PrepareUndo, which picks a stickman to click.
 */
using Engine.Scenes;

public class UndoTests
{
    /// <summary>A board whose generator at (1,2) releases onto (2,2); the first release has been made.</summary>
    static (GeneratorBoard board, GeneratorSlot generator, StickmanSlot first) Released(string queue)
    {
        var board = GeneratorBoard.Build([".v.", "..."], new() { ["1,2"] = queue });
        // An undo plays its sound through the scene's sound manager.
        board.Runtime.Resources.Register(new MusicPlayer { soundList = [new GameAudio { name = "PowerUp", clip = GameClips.Get("PowerUp") }] });
        new SceneObject("Sound").AddComponent<SoundManager>();
        board.WaitForFirstRelease();
        return (board, board.GeneratorAt(1, 2), board.StandingOn(2, 2)!);
    }

    /// <summary><paramref name="stickman"/> walks off into a tray place, its generator releases the next, and the arrival is recorded.</summary>
    static TraySlot MoveToTray(GeneratorBoard board, StickmanSlot stickman)
    {
        // The order matters: leaving frees the node, PopNext can then refill it, and only after
        // that is the move recorded. The stickman must have a generator, as it is used without a
        // check.
        board.Leave(stickman);
        stickman.generatorSlot!.PopNext();
        // Single also checks that exactly one tray place holds the stickman.
        var place = board.Controller.LoadedTray.TraySlots.Single(p => p.CurrentStickman == stickman);
        board.Controller.SetUndo(stickman.node!, stickman, place);
        return place;
    }

    [Fact]
    public void Undo_right_after_a_release_destroys_the_new_stickman_and_steps_the_queue_back()
    {
        var (board, generator, first) = Released("RBR");
        MoveToTray(board, first);
        var second = board.StandingOn(2, 2)!;
        // Red was released first and blue on the move, so two of the three entries are out and the
        // counter reads "1".
        Assert.Equal((2, "1"), (generator.SpawnIndex, generator.generatorText!.Text));

        board.Controller.Undo();

        Assert.Equal((1, "2"), (generator.SpawnIndex, generator.generatorText.Text));
        Assert.Same(first, board.NodeAt(2, 2).attachedSlot);
        Assert.Same(board.NodeAt(2, 2).SceneObject, first.SceneObject.Parent);
        Assert.Same(first, generator.spawnedSlot);
        Assert.Same(generator, first.generatorSlot);
        // The second stickman is hidden at once but destroyed only when the frame ends, hence the
        // frame run before IsDestroyed is checked.
        Assert.False(second.SceneObject.ActiveInHierarchy);
        Assert.Null(board.Controller.UndoData);
        board.Host.RunFrames(1);
        Assert.True(second.SceneObject.IsDestroyed);

        // The destroyed stickman's entry (blue) comes again when the node is next vacated.
        board.Leave(first);
        // With the index back at 1, the next release is entry 1 of "RBR", blue again. Had the
        // queue not stepped back, red would come.
        generator.PopNext();
        Assert.Equal(StickmanColor.Blue, board.StandingOn(2, 2)!.color);
        Assert.Equal((2, "1"), (generator.SpawnIndex, generator.generatorText.Text));
    }

    [Fact]
    public void Undo_after_the_queue_was_used_up_leaves_the_generator_as_it_is()
    {
        var (board, generator, first) = Released("R");
        MoveToTray(board, first);
        // The only entry was spent on the first stickman, so its move released nothing and the
        // undo has no release to take back: index 1, counter "0" and isEmpty all stay.
        Assert.Null(board.StandingOn(2, 2));

        board.Controller.Undo();
        board.Host.RunFrames(1);

        Assert.Equal((1, "0", true), (generator.SpawnIndex, generator.generatorText!.Text, generator.isEmpty));
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.Same(first, generator.spawnedSlot);
        Assert.Same(generator, first.generatorSlot);
        Assert.Null(board.Controller.UndoData);
    }

    [Fact]
    public void Undo_plays_the_power_up_sound()
    {
        var (board, _, first) = Released("RB");
        MoveToTray(board, first);

        board.Controller.Undo();

        Assert.Equal(["PowerUp"], ((Engine.Audio.RecordingAudioDevice)board.Runtime.Audio).PlayedClips);
    }

    public static TheoryData<string> StaleMoves => ["seated in a car", "destroyed with its tray place", "left behind on an earlier board"];

    [Theory]
    [MemberData(nameof(StaleMoves))]
    public void A_move_whose_stickman_no_longer_waits_in_its_tray_place_reads_absent_and_undoes_nothing(string what)
    {
        var (board, generator, first) = Released("RB");
        var place = MoveToTray(board, first);
        Assert.NotNull(board.Controller.UndoData);

        // Each case ends the wait in the tray differently: a seat takes the stickman, its place is
        // destroyed, or a new board is built. The frame run afterwards lets the destruction take
        // effect.
        switch (what)
        {
            case "seated in a car": first.PrepareToSeat(new SceneObject("Seat").AddComponent<Seat>()); break;
            case "destroyed with its tray place": place.SceneObject.Destroy(); break;
            default: board.Controller.InstantiateSubLevel(0); break;
        }
        board.Host.RunFrames(1);

        Assert.Null(board.Controller.UndoData);
        board.Controller.Undo();
        // The index is still 2 from the move, so the refused undo did not step the queue back
        // either.
        Assert.Equal(2, generator.SpawnIndex);
        Assert.NotSame(first, board.NodeAt(2, 2).attachedSlot);
    }

    [Fact]
    public void Prepare_undo_sends_off_the_rightmost_stickman_of_the_top_row()
    {
        var references = GameTemplates.CreateReferences();
        references.stickmanNode = ClickRecorder.Node(references);
        // The top row ends in a hole, so its rightmost stickman is at (1,4). The one at (2,5)
        // stands further right but in a lower row, and must not be chosen.
        var board = GeneratorBoard.Build(["R.RR#", "....R", "RRRRR"], references: references);
        var topRight = (ClickRecorder)board.NodeAt(1, 4).attachedSlot!;
        var clicked = board.Controller.LoadedLevelNodes.Select(n => n.attachedSlot).OfType<ClickRecorder>();

        board.Controller.PrepareUndo();
        // The expected list has one entry, so a click on any second stickman would fail here too.
        Assert.Equal([topRight], clicked.Where(s => s.clicks.Count > 0));
        Assert.Equal([false], topRight.clicks);

        // Once it has left the board, the next one of the top row is chosen.
        board.Leave(topRight);
        board.Controller.PrepareUndo();
        Assert.Equal([false], ((ClickRecorder)board.NodeAt(1, 3).attachedSlot!).clicks);
    }

    sealed class ClickRecorder : StickmanSlot
    {
        public readonly List<bool> clicks = [];

        /// <summary>
        /// Only notes the click and does not move the stickman, which is why the test calls Leave
        /// itself before preparing again.
        /// </summary>
        public override void OnClick(bool forcePlay) => clicks.Add(forcePlay);

        /// <summary>
        /// Left empty so that the level's data is not applied to a template that has none of the
        /// usual stickman parts.
        /// </summary>
        public override void Initialize(EditorSlot data) { }

        public static new Node Node(References references)
        {
            var node = SceneObject.Template("StickmanNode").AddComponent<Node>();
            var slot = SceneObject.Template("Stickman");
            // The recorder hangs under the node and is also set as its attachedSlot, so each node
            // made from this template brings its own recorder.
            slot.SetParent(node.SceneObject, worldPositionStays: false);
            var recorder = slot.AddComponent<ClickRecorder>();
            recorder.meshRenderer = slot.AddComponent<Engine.Rendering.MeshRenderer>();
            node.attachedSlot = recorder;
            return node;
        }
    }
}
