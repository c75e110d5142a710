/*
 * Runs generators on small boards drawn as text, where a dot is a free node, # a hole, a letter a
 * stickman and v ^ < > a generator facing that way. Each test builds a board with queues keyed by
 * "row,column", lets the host's clock run to the first release, then reads the board and the
 * generator. Later releases are asked for by hand: the stickman leaves the node first, then
 * PopNext is called, as a taken node blocks the queue. SpawnIndex counts the entries released and
 * the generator's text shows how many are left.
 */
using System.Numerics;
using Engine.Scenes;

public class GeneratorTests
{
    [Fact]
    public void The_first_release_comes_after_a_tenth_of_a_second_and_grows_in_from_the_generator()
    {
        // The generator at (1,2) points down, so (2,2) is its release node. Two entries in the
        // queue make the counter read "2" before any release and "1" after the first.
        var board = GeneratorBoard.Build([".v.", "..."], new() { ["1,2"] = "RB" });
        var generator = board.GeneratorAt(1, 2);
        Assert.Equal("2", generator.generatorText!.Text);

        // 0.08 s stops just short of the tenth of a second, so a release that came too early would
        // show here.
        board.Host.RunSeconds(0.08f);
        Assert.Null(board.StandingOn(2, 2));

        board.WaitForFirstRelease();
        var released = board.StandingOn(2, 2)!;
        Assert.NotNull(released);
        // The links run both ways: node and stickman name each other, and so do stickman and
        // generator. Undo and later releases rely on them, so each end is checked.
        Assert.Same(board.NodeAt(2, 2), generator.targetNode);
        Assert.Same(released, board.NodeAt(2, 2).attachedSlot);
        Assert.Same(board.NodeAt(2, 2), released.node);
        Assert.Same(generator, released.generatorSlot);
        Assert.Same(released, generator.spawnedSlot);
        Assert.Equal(StickmanColor.Red, released.color);
        Assert.Equal((1, "1"), (generator.SpawnIndex, generator.generatorText.Text));
        Assert.Equal("GeneratorTrigger", generator.Animator!.CurrentState);
        // Still on its way out of the generator, and not tappable until full size.
        Assert.True(released.SceneObject.LocalScale.X < 1f);
        Assert.True(released.SceneObject.LocalPosition.Length() > 0f);
        Assert.False(released.BoxCollider!.Enabled);

        // The extra 0.02 s carries the run past the end of the growth. Only then is the stickman
        // at full size, at its node's origin and tappable.
        board.Host.RunSeconds(GeneratorBoard.SpawnTime + 0.02f);
        Assert.Equal(Vector3.One, released.SceneObject.LocalScale);
        Assert.Equal(Vector3.Zero, released.SceneObject.LocalPosition);
        Assert.True(released.BoxCollider.Enabled);
    }

    /// <summary>
    /// The generator sits in the middle of a 3x3 board at (2,2), so each direction has a neighbour.
    /// The two numbers are the cell expected to receive the stickman: for ^ that is one row up,
    /// (1,2).
    /// </summary>
    public static TheoryData<string[], int, int> Directions => new()
    {
        { ["...", ".^.", "..."], 1, 2 },
        { ["...", ".v.", "..."], 3, 2 },
        { ["...", ".<.", "..."], 2, 1 },
        { ["...", ".>.", "..."], 2, 3 },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void The_release_node_is_the_neighbour_on_the_generator_side_and_the_arrow_turns_to_it(string[] rows, int row, int column)
    {
        var board = GeneratorBoard.Build(rows, new() { ["2,2"] = "R" });
        var generator = board.GeneratorAt(2, 2);

        board.WaitForFirstRelease();

        Assert.Same(board.NodeAt(row, column), generator.FindTargetNode());
        Assert.NotNull(board.StandingOn(row, column));
        // The arrow of the visual points down at no turn; turned, it points at the release node.
        var arrow = generator.SceneObject.GetChild(0).Children.Single(c => c.Name == "Arrow");
        // Both directions are brought to length 1, so their dot product is the cosine of the angle
        // between them. Above 0.99 allows about 8 degrees of error; Z is dropped from the arrow's
        // direction so that its height off the board does not count.
        var towards = Vector3.Normalize(board.NodeAt(row, column).SceneObject.Position - generator.SceneObject.Position);
        var pointing = arrow.Position - generator.SceneObject.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(pointing with { Z = 0 }), towards) > 0.99f);
    }

    /// <summary>
    /// The last value is the counter that must stay on show. In the first case v stands in the last
    /// row, so there is no row 3 to release onto; in the second, &lt; at (2,2) faces the hole at
    /// (2,1); in the third the node below is free but no queue is given.
    /// </summary>
    public static TheoryData<string, string[], Dictionary<string, string>, string> Idle => new()
    {
        { "points off the board", ["...", ".v."], new() { ["2,2"] = "RB" }, "2" },
        { "points at a hole", ["...", "#<."], new() { ["2,2"] = "RB" }, "2" },
        { "has an empty queue", [".v.", "..."], new(), "0" },
    };

    [Theory]
    [MemberData(nameof(Idle))]
    public void A_generator_without_a_release_node_or_entries_never_releases(string why, string[] rows, Dictionary<string, string> queues, string shown)
    {
        var board = GeneratorBoard.Build(rows, queues);
        // The generator is looked up by type because its cell differs between the cases: (2,2) in
        // the first two, (1,2) in the third.
        var generator = board.Controller.LoadedLevelNodes.Select(n => n.attachedSlot).OfType<GeneratorSlot>().Single();

        board.WaitForFirstRelease();
        // A direct call on top of the timed release shows that the generator itself declines, not
        // merely that nobody asked it.
        generator.PopNext();
        board.Host.RunSeconds(0.5f);

        Assert.Empty(board.Stickmen());
        Assert.Equal(shown, generator.generatorText!.Text);
        Assert.True(generator.SpawnIndex == 0, why);
    }

    [Fact]
    public void A_stickman_authored_on_the_release_node_holds_the_queue_until_it_leaves()
    {
        var board = GeneratorBoard.Build([".v.", ".R."], new() { ["1,2"] = "B" });
        var generator = board.GeneratorAt(1, 2);
        var authored = board.StandingOn(2, 2)!;

        board.WaitForFirstRelease();
        // The authored stickman is tied to the generator although it did not come from the queue.
        // Its blue entry stays unspent: index 0, counter "1".
        Assert.Same(generator, authored.generatorSlot);
        Assert.Equal((0, "1"), (generator.SpawnIndex, generator.generatorText!.Text));
        Assert.Same(authored, board.StandingOn(2, 2));

        // Leaving must come before PopNext, which releases only onto a vacated node.
        board.Leave(authored);
        generator.PopNext();

        var released = board.StandingOn(2, 2)!;
        Assert.NotSame(authored, released);
        Assert.Equal(StickmanColor.Blue, released.color);
        Assert.Equal("0", generator.generatorText.Text);
    }

    [Fact]
    public void Extra_releases_change_nothing_while_the_node_is_taken_and_after_the_last_entry()
    {
        var board = GeneratorBoard.Build([".v.", "..."], new() { ["1,2"] = "RB" });
        var generator = board.GeneratorAt(1, 2);
        board.WaitForFirstRelease();
        var first = board.StandingOn(2, 2)!;

        // Red still stands on (2,2), so this call must not use up the blue entry.
        generator.PopNext();
        Assert.Equal((1, false), (generator.SpawnIndex, generator.isEmpty));
        Assert.Single(board.Stickmen());

        board.Leave(first);
        generator.PopNext();
        var second = board.StandingOn(2, 2)!;
        Assert.Equal(StickmanColor.Blue, second.color);
        // isEmpty turns true with the release of the last entry, here at index 2 of 2, and not at
        // the next failed attempt.
        Assert.Equal((2, true, "0"), (generator.SpawnIndex, generator.isEmpty, generator.generatorText!.Text));

        // The node is free again but the queue is spent, so the index must stay at 2 rather than
        // run on to 3.
        board.Leave(second);
        generator.PopNext();
        Assert.Null(board.StandingOn(2, 2));
        Assert.Equal(2, generator.SpawnIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_released_stickman_shows_its_route_in_the_release_itself(bool free)
    {
        // Row 1 is the exit row; the release node (2,3) is walled in unless the cell above it is empty.
        var references = GameTemplates.CreateReferences();
        var recorder = OutlineRecorder.Template(references);
        // The swap has to be made before the board is built with these references, or the release
        // would produce a plain stickman and the cast below would throw.
        references.stickmanPrefab = recorder;
        var board = GeneratorBoard.Build([free ? "R.." : "RRR", "R>."], new() { ["2,2"] = "B" }, references);

        board.WaitForFirstRelease();

        var released = (OutlineRecorder)board.StandingOn(2, 3)!;
        // Assert.All passes on an empty list, so this line makes sure an outline was set at all.
        // The collider, still disabled at the end, shows that the growth was not over when it
        // happened.
        Assert.NotEmpty(released.outlines);
        Assert.All(released.outlines, o => Assert.Equal(free, o));
        Assert.False(released.BoxCollider!.Enabled);
    }

    /// <summary>A stickman that records its outlines.</summary>
    sealed class OutlineRecorder : StickmanSlot
    {
        public readonly List<bool> outlines = [];

        /// <summary>
        /// Does not call the base method, so the values are only recorded and no outline is drawn.
        /// </summary>
        public override void SetOutline(bool b) => outlines.Add(b);

        public static SceneObject Template(References references)
        {
            // The source carries a plain StickmanSlot, so it is not copied whole. A new root gets
            // the recorder instead, the source's children are copied under it, and the recorder's
            // fields are then pointed at the copied parts.
            var source = references.stickmanPrefab!;
            var root = SceneObject.Template("RecordingStickman");
            root.AddComponent<Engine.Physics.BoxCollider>();
            var recorder = root.AddComponent<OutlineRecorder>();
            foreach (var child in source.Children.ToArray()) SceneObject.Instantiate(child, root);
            // The real stickman's parts, found in the copy by where they stand in the hierarchy.
            var original = source.GetComponent<StickmanSlot>()!;
            // Climbs from the part to the source, then walks down the same child indexes from the
            // new root: child 0 of the source's child 1 becomes root.GetChild(1).GetChild(0). This
            // needs the children copied in order under a root that had none, and a part that lies
            // below the source, not the source itself.
            SceneObject Copy(SceneObject part) => part.Parent == source ? root.GetChild(Index(part)) : Copy(part.Parent!).GetChild(Index(part));
            recorder.meshRenderer = Copy(original.meshRenderer.SceneObject).GetComponent<Engine.Rendering.MeshRenderer>()!;
            recorder.angryFace = Copy(original.angryFace);
            recorder.faceTarget = Copy(original.faceTarget);
            recorder.mysteryMark = Copy(original.mysteryMark);
            recorder.trail = original.trail == null ? null : Copy(original.trail);
            return root;
        }

        static int Index(SceneObject part) => part.Parent!.Children.ToList().IndexOf(part);
    }
}
