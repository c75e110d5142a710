/*
 * Walks one StillLayerPlan through ten frames whose order matters, since each answer depends on
 * the view of the frame before. A changed view gives Moving, the first repeat gives Stale, and
 * later repeats give Ready until something is outdated.
 */
using System.Numerics;
using Desktop.Rendering;
using Raylib_cs;
using static Desktop.Rendering.StillLayerPlan.State;

namespace Desktop.Tests;

public class StillLayerPlanTests
{
    /// <summary>
    /// Each call builds a new object, so views with the same x must be equal by value.
    /// </summary>
    static StillView View(float x) => new(Matrix4x4.CreateTranslation(x, 0, 0), Matrix4x4.Identity, Color.SkyBlue, new SceneLook());

    [Fact]
    public void The_picture_is_drawn_once_the_camera_stands_and_again_after_every_change()
    {
        var plan = new StillLayerPlan();
        (StillView View, bool Outdated, StillLayerPlan.State Expected)[] frames =
        [
            (View(0), false, Moving),   // nothing to compare with yet
            (View(0), false, Stale),    // standing: draw the picture
            (View(0), false, Ready),
            (View(0), true, Stale),     // a batch changed
            (View(0), false, Ready),
            (View(1), false, Moving),   // the camera glides
            (View(2), false, Moving),
            (View(2), false, Stale),
            (View(2), false, Ready),
            (View(2) with { Background = Color.Red }, false, Moving), // a new sky is a new view
        ];
        foreach (var (view, outdated, expected) in frames)
        {
            // Asked before Next, which remembers the view; afterwards the view would be compared
            // with itself.
            Assert.Equal(plan.CameraStill(view), expected != Moving);
            Assert.Equal(expected, plan.Next(view, outdated));
        }
    }
}
