using System.Numerics;
using Desktop.Rendering;
using Raylib_cs;
using static Desktop.Rendering.StillLayerPlan.State;

namespace Desktop.Tests;

public class StillLayerPlanTests
{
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
            Assert.Equal(plan.CameraStill(view), expected != Moving);
            Assert.Equal(expected, plan.Next(view, outdated));
        }
    }

    [Fact]
    public void A_frame_without_the_layer_makes_the_picture_untrusted()
    {
        var plan = new StillLayerPlan();
        plan.Next(View(0), false);
        Assert.Equal(Stale, plan.Next(View(0), false));
        // Minimised: the still part may change meanwhile without the layer hearing of it.
        plan.Forget();
        Assert.Equal(Moving, plan.Next(View(0), false));
        Assert.Equal(Stale, plan.Next(View(0), false));
    }
}
