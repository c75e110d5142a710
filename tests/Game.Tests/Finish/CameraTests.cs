/*
 * Tests the camera rig's choice of view, its glide between sub-levels, and the framing calculation
 * behind a placement. The rig tests share a world, a rig and a level system, which xUnit builds
 * afresh for every case because it creates a new instance of the class each time. They set the
 * level or sub-level index first, call the rig, and run the world's clock where the result needs
 * time to show. The framing test leaves the rig alone and projects a region's corners through a
 * camera of its own.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.Finish;

public class CameraTests
{
    readonly CarWorld world = new();
    readonly CameraController rig = CameraRig.Build();
    readonly LevelSystem levels = new();

    public CameraTests() => world.Runtime.Resources.Register(levels);

    LevelTemplate Template(bool big)
    {
        var template = new SceneObject("Sub").AddComponent<LevelTemplate>();
        template.bigLevel = big;
        return template;
    }

    /// <summary>
    /// Active flags in the fixed order first level, default, big level; the expected arrays below
    /// rely on that order.
    /// </summary>
    bool[] Shown => [rig.firstLevelCamera!.ActiveSelf, rig.defaultCamera!.ActiveSelf, rig.bigLevelCamera!.ActiveSelf];

    /// <summary>
    /// The last two rows show that a big board takes precedence: it gets the wide view whether or
    /// not any level has been finished.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { true, false, false })]
    [InlineData(3, false, new[] { false, true, false })]
    [InlineData(0, true, new[] { false, false, true })]
    [InlineData(3, true, new[] { false, false, true })]
    public void The_set_up_follows_the_first_level_and_big_boards(int finishedLevels, bool big, bool[] shown)
    {
        levels.virtualLevelIndexForUI = finishedLevels;
        rig.UpdateCamera(Template(big));
        Assert.Equal(shown, Shown);
    }

    [Fact]
    public void After_a_big_board_the_wide_view_stays_shown_but_the_normal_view_wins()
    {
        levels.virtualLevelIndexForUI = 5;
        rig.UpdateCamera(Template(big: true));
        rig.UpdateCamera(Template(big: false));
        world.Run(CarWorld.Step);

        // Two cameras are active at once here, so the flags alone cannot tell which one draws; the
        // check on Camera.Main settles it.
        Assert.Equal([false, true, true], Shown);
        Assert.Same(rig.defaultCamera!.GetComponent<Camera>(), Camera.Main);
        rig.EndCamera();
        Assert.Same(rig.finishCamera!.GetComponent<Camera>(), Camera.Main);
    }

    [Fact]
    public void Moving_on_glides_the_rig_to_the_current_sub_level_over_the_move_time()
    {
        BoardController.CurrentSubLevelIndex = 2;
        rig.MoveToNext();

        world.Run(0.25f);
        // Halfway through, the rig must have left the start without having arrived, which rules
        // out a jump at either end.
        Assert.InRange(rig.SceneObject.Position.X, 1f, 39f);
        // The extra step carries the clock past the end of the move, so the exact target can be
        // compared.
        world.Run(0.25f + CarWorld.Step);
        Assert.Equal(new Vector3(40f, 0f, 0f), rig.SceneObject.Position);
    }

    [Theory]
    [InlineData(9f / 19.5f)]
    [InlineData(9f / 16f)]
    [InlineData(1f)]
    [InlineData(16f / 9f)]
    public void Framing_keeps_the_whole_region_in_view_with_its_margin_at_any_aspect(float aspect)
    {
        var region = new Bounds(new Vector3(0f, 3f, 0f), new Vector3(11f, 17f, 1f));
        const float margin = 0.08f;
        var (position, rotation) = CameraFraming.Fit([region], 40f, aspect, 22f, margin, 0f, 0f, 0f, sitLow: false);
        var camera = new SceneObject("Eye") { Position = position, Rotation = rotation }.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Aspect = aspect;

        // In front of the board, below its centre, looking onto it.
        Assert.True(position.Z < region.Min.Z && position.Y < region.Center.Y);
        float widest = 0f;
        for (int corner = 0; corner < 8; corner++)
        {
            // The three low bits of the counter pick the sign on each axis, so 0 to 7 visits all
            // eight corners; 5 is binary 101 and gives (+1, -1, +1).
            var point = region.Center + region.Extents * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            var v = camera.WorldToViewportPoint(point);
            // A point behind the camera could still project to coordinates within the view, so
            // depth is checked before the offsets are used.
            Assert.True(v.Z > 0f);
            // Viewport coordinates run from 0 to 1, so the distance from 0.5 is doubled to give 0
            // at the centre and 1 at the edge. A corner at X 0.96 gives 0.92, exactly the limit
            // for a margin of 0.08.
            widest = MathF.Max(widest, MathF.Max(MathF.Abs(v.X - 0.5f), MathF.Abs(v.Y - 0.5f)) * 2f);
        }
        // Every corner inside the margin, and the nearest placement that manages it.
        Assert.Equal(1f - margin, widest, 3);
    }
}
