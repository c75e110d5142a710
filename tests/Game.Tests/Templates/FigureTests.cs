/*
 * Checks figures through the mesh their renderer shows, by comparing it with the shared meshes in
 * FigurePoses. The play tests start a PlayedGame, choose a figure by whether the board has a free
 * route for it, tap it and collect the meshes shown frame by frame. Sets are used for collecting,
 * so a looping cycle counts each pose once. The last two tests leave play aside and look at the
 * finish carriage's passengers and at the pose meshes themselves.
 */
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;

/// <summary>The stickmen's figures as the game poses them: whether they can leave, their strides, jumps, seats and refusals.</summary>
public class FigureTests
{
    static SceneObject Model(StickmanSlot s) => s.SceneObject.GetChild(0);
    /// <summary>
    /// Single throws unless exactly one direct child has this name, so a missing or doubled ring
    /// fails here.
    /// </summary>
    static SceneObject Ring(StickmanSlot s) => s.SceneObject.Children.Single(c => c.Name == "Ring");
    static Mesh Pose(StickmanSlot s) => s.meshRenderer.Mesh!;
    static float Brightness(Color c) => c.R + c.G + c.B;
    /// <summary>
    /// The colour set on the renderer, to be compared with the material's own colour in Own; lit
    /// means brighter than it, dimmed means darker.
    /// </summary>
    static float Shown(StickmanSlot s) => Brightness(s.meshRenderer.GetColor(ShaderProperty.Color));
    static float Own(StickmanSlot s) => Brightness(s.meshRenderer.Materials[0].Color);

    [Fact]
    public void A_figure_that_can_leave_stands_lifted_lit_and_ringed_and_a_blocked_one_is_dimmed_on_the_ground()
    {
        var game = new PlayedGame();
        // Gives the lift, light and ring time to settle before they are read.
        game.Host.RunSeconds(0.5f);
        var free = game.Board.LoadedStickmans.Where(s => game.Board.HasFreeRoute(s)).ToList();
        var blocked = game.Board.LoadedStickmans.Except(free).ToList();
        Assert.NotEmpty(free);
        Assert.NotEmpty(blocked);

        Assert.All(free, s =>
        {
            // Up from the board is negative Z.
            Assert.True(Model(s).LocalPosition.Z < -0.1f, "lifted off the cell");
            Assert.True(Ring(s).ActiveSelf);
            Assert.True(Shown(s) > Own(s), "lit");
        });
        Assert.All(blocked, s =>
        {
            Assert.Equal(0f, Model(s).LocalPosition.Z);
            Assert.False(Ring(s).ActiveSelf);
            Assert.True(Shown(s) < Own(s), "dimmed");
        });
    }

    [Fact]
    public void A_sent_figure_strides_jumps_and_sits_and_leaves_its_lift_and_ring_on_the_board()
    {
        var game = new PlayedGame();
        var stickman = game.Board.LoadedStickmans.First(s => game.Board.HasFreeRoute(s));
        Assert.Same(FigurePoses.Standing, Pose(stickman));

        game.TapOnce(stickman);
        var poses = new HashSet<Mesh>();
        // The condition doubles as a recorder, adding the current pose each time it is checked.
        // The seat stays null until a car gives one, hence the null-conditional access.
        game.Host.RunUntil(() =>
        {
            poses.Add(Pose(stickman));
            return stickman.seat?.IsSeated == true;
        }, maxFrames: 600);

        // Counts distinct stride meshes, so repeating two of them for the whole walk would not
        // pass.
        Assert.True(poses.Count(FigurePoses.Stride.Contains) >= 4, "a stride of several steps");
        Assert.Contains(FigurePoses.Jumping, poses);
        // IsSeated can turn true before the pose has followed, so one more frame runs before the
        // mesh is read.
        game.Host.RunFrames(1);
        Assert.Same(FigurePoses.Seated, Pose(stickman));
        Assert.Equal(0f, Model(stickman).LocalPosition.Z);
        Assert.False(Ring(stickman).ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_figure_raises_its_fists_shaking_its_head_while_its_angry_face_is_out(bool shakes)
    {
        var game = new PlayedGame();
        // A static switch, set before the tap that starts the reaction.
        FigureAnimation.Shakes = shakes;
        var stickman = game.Board.LoadedStickmans.First(s => !game.Board.HasFreeRoute(s));
        game.TapOnce(stickman);
        var poses = new HashSet<Mesh>();
        game.Host.RunUntil(() =>
        {
            poses.Add(Pose(stickman));
            return !stickman.angryFace.ActiveSelf;
        }, maxFrames: 120);

        // Standing may be caught at the edges of the reaction; any other pose must come from the
        // shake cycle.
        Assert.All(poses.Where(p => p != FigurePoses.Standing), p => Assert.Contains(p, FigurePoses.Shake));
        // With shaking on, the whole cycle is seen; with it off, one raised-fists pose is held
        // throughout.
        Assert.Equal(shakes ? FigurePoses.ShakeFrames : 1, poses.Count(FigurePoses.Shake.Contains));
        game.Host.RunFrames(1);
        Assert.Same(FigurePoses.Standing, Pose(stickman));
    }

    [Fact]
    public void The_passengers_of_a_copied_finish_carriage_wave_each_at_their_own_pace()
    {
        var references = GameTemplates.CreateReferences();
        var runtime = new Engine.Runtime();
        runtime.Resources.Register(references);
        // The carriage is a copy, so its component must drive the copied renderers and not the
        // template's.
        var car = SceneObject.Instantiate(references.finalCar!).GetComponent<FinalCar>()!;
        var host = new HeadlessHost(runtime);
        var seen = car.stickmanRenderers.Select(_ => new HashSet<Mesh>()).ToArray();
        var together = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            host.RunFrames(1);
            for (int i = 0; i < seen.Length; i++) seen[i].Add(car.stickmanRenderers[i].Mesh!);
            // One distinct mesh means that all passengers share a pose in this frame. A carriage
            // with a single passenger would count every frame and fail below.
            if (car.stickmanRenderers.Select(p => p.Mesh).Distinct().Count() == 1) together++;
        }

        // Set equality asks for the full wave from each passenger and allows no other pose.
        Assert.All(seen, poses => Assert.Equal(FigurePoses.Wave.ToHashSet(), poses));
        // Fewer than half of the 90 frames may find them in step.
        Assert.True(together < 45, "the passengers wave out of step");
    }

    [Fact]
    public void Every_pose_stays_low_poly_and_each_kind_holds_its_limbs_its_own_way()
    {
        var poses = new[] { FigurePoses.Standing, FigurePoses.Jumping, FigurePoses.Seated }
            .Concat(FigurePoses.Stride).Concat(FigurePoses.Wave).Concat(FigurePoses.Shake).ToList();
        Assert.All(poses, p => Assert.InRange(p.Indices.Count / 3, 150, 320));
        // One vertex at each pole of a part, not one per slice: software rendering shades every vertex it is given.
        Assert.All(poses, p => Assert.InRange(p.Positions.Count, 100, 130));
        // Picks from inside the cycles, where the limbs are away from a start position that kinds
        // might share.
        var kinds = new[] { FigurePoses.Standing, FigurePoses.Jumping, FigurePoses.Seated, FigurePoses.Stride[2], FigurePoses.Wave[1], FigurePoses.Shake[1] };
        Assert.Equal(kinds.Length, kinds.Select(Shape).Distinct().Count());
        // A cycle may pass a middle position twice, going and coming back, but steps through many.
        Assert.InRange(FigurePoses.Stride.Select(Shape).Distinct().Count(), FigurePoses.StrideFrames / 2 + 1, FigurePoses.StrideFrames);
    }

    /// <summary>
    /// Positions rounded to three decimals in vertex order, so separate meshes with the same
    /// geometry compare as equal.
    /// </summary>
    static string Shape(Mesh mesh) => string.Join(";", mesh.Positions.Select(v => $"{v.X:F3},{v.Y:F3},{v.Z:F3}"));
}
