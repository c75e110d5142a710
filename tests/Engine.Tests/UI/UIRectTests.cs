/*
 * Checks how anchors, pivots, insets and parents turn into screen rectangles, and what survives a
 * resize. With match 0 the canvas stays 1080 units wide and its height follows the window, so
 * layouts are compared on canvases 1920 and 2400 units high. Canvas y runs up from the bottom
 * while screen y runs down from the top, which is why many expected values are differences from
 * the height. Later tests move transforms directly, resize the screen or place copies, and check
 * that anchored and world positions still agree.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIRectTests
{
    // Scaled by width (match 0): 1080 × 1920 is 1 px per unit on a 1080 × 1920 canvas,
    // 540 × 1200 is 0.5 px per unit on a taller 1080 × 2400 canvas.
    static UIScene Scene(bool small) => small ? new UIScene(540, 1200, match: 0) : new UIScene(1080, 1920, match: 0);

    /// <summary>
    /// The rectangles are the expected pixels in the large and small window. For the bottom band
    /// the top edge is 1920 - 50 - 200 = 1670; in the small window it is (2400 - 50 - 200) × 0.5 =
    /// 1075.
    /// </summary>
    public static TheoryData<string, Action<UIRect>, bool, Rect, Rect> Layouts => new()
    {
        { "centred, fixed size", r => r.SizeDelta = new(200, 100), false,
            new(440, 910, 200, 100), new(220, 575, 100, 50) },
        { "top-right corner", r => { r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.One; r.SizeDelta = new(100, 50); r.AnchoredPosition = new(-20, -30); }, false,
            new(960, 30, 100, 50), new(480, 15, 50, 25) },
        { "stretched with insets", r => r.SetInsets(left: 10, top: 20, right: 30, bottom: 40), false,
            new(10, 20, 1040, 1860), new(5, 10, 520, 1170) },
        { "bottom band", r => { r.AnchorMin = Vector2.Zero; r.AnchorMax = new(1, 0); r.Pivot = new(0.5f, 0); r.SizeDelta = new(-100, 200); r.AnchoredPosition = new(0, 50); }, false,
            new(50, 1670, 980, 200), new(25, 1075, 490, 100) },
        { "safe area by anchors", r => { r.AnchorMin = new(0, 1 / 30f); r.AnchorMax = new(1, 29 / 30f); r.SizeDelta = Vector2.Zero; }, false,
            new(0, 64, 1080, 1792), new(0, 40, 540, 1120) },
        { "bottom-left of an inset parent", r => { r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero; r.SizeDelta = new(10, 10); r.AnchoredPosition = new(5, 5); }, true,
            new(15, 1865, 10, 10), new(7.5f, 1172.5f, 5, 5) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Screen_rect_follows_anchors_at_both_window_sizes(string layout, Action<UIRect> setUp, bool insideInsetParent, Rect large, Rect small)
    {
        foreach (var (isSmall, expected) in new[] { (false, large), (true, small) })
        {
            var scene = Scene(isSmall);
            var parent = scene.Canvas.SceneObject;
            if (insideInsetParent)
            {
                parent = new SceneObject("Inset", parent);
                // The insets put the parent's bottom-left corner at canvas (10, 40), so a child
                // offset by (5, 5) starts at (15, 45), and its top edge on the large screen is
                // 1920 - 45 - 10 = 1865.
                parent.AddComponent<UIRect>().SetInsets(10, 20, 30, 40);
            }
            var rect = new SceneObject(layout, parent).AddComponent<UIRect>();
            setUp(rect);

            AssertRect(expected, rect.GetScreenRect());
        }
    }

    [Fact]
    public void A_resize_keeps_the_anchored_position_of_a_moved_transform()
    {
        var scene = new UIScene(1080, 1920, match: 0);
        var rect = new SceneObject("Corner", scene.Canvas.SceneObject).AddComponent<UIRect>();
        rect.AnchorMin = rect.AnchorMax = Vector2.One;

        rect.SceneObject.Position = new Vector3(1000, 1800, 7);   // as a tween moves it during a frame
        // The step runs while the canvas is still 1920 high, so the moved position is kept as an
        // offset from the top-right corner: 1000 - 1080 = -80 and 1800 - 1920 = -120.
        scene.Runtime.Step(1 / 60f);
        scene.Runtime.Screen.Resize(540, 1200);

        Assert.Equal(new Vector2(-80, -120), rect.AnchoredPosition);
        // The same offset on the 2400-high canvas gives 2400 - 120 = 2280, with no further step
        // needed.
        Assert.Equal(new Vector2(1000, 2280), rect.GetCanvasRect().Center);
        Assert.Equal(7, rect.SceneObject.LocalPosition.Z);
    }

    [Fact]
    public void Layout_refreshes_world_positions_each_frame_after_a_resize()
    {
        var scene = new UIScene(1080, 1920, match: 0);
        var rect = new SceneObject("Top", scene.Canvas.SceneObject).AddComponent<UIRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);

        scene.Runtime.Screen.Resize(540, 1200);
        // Position is read after a step so that layout has run: anchor (0.5, 1) on a 1080 × 2400
        // canvas is (540, 2400).
        scene.Runtime.Step(1 / 60f);

        Assert.Equal(new Vector3(540, 2400, 0), rect.SceneObject.Position);
    }

    [Fact]
    public void A_copy_placed_at_a_world_position_stays_there()
    {
        var scene = new UIScene();
        var template = SceneObject.Template("Coin");
        template.AddComponent<UIImage>().UIRect.AnchoredPosition = new Vector2(30, 40);
        var panel = new SceneObject("Panel", scene.Canvas.SceneObject).AddComponent<UIRect>();
        panel.SetInsets(100, 100, 100, 100);

        var kept = SceneObject.Instantiate(template, panel.SceneObject).GetComponent<UIRect>()!;
        var placed = SceneObject.Instantiate(template, new Vector3(300, 500, 0), Quaternion.Identity, panel.SceneObject).GetComponent<UIRect>()!;

        Assert.Equal(new Vector2(30, 40), kept.AnchoredPosition);
        // Had the template's offset been kept, the centre would be (570, 1000): the panel's centre
        // (540, 960) plus (30, 40).
        Assert.Equal(new Vector2(300, 500), placed.GetCanvasRect().Center);
    }

    [Fact]
    public void A_scaled_plain_parent_scales_the_rect_and_local_points_round_trip()
    {
        var scene = new UIScene();
        var parent = new SceneObject("Scaled", scene.Canvas.SceneObject);
        parent.LocalPosition = new Vector3(500, 500, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var rect = new SceneObject("Child", parent).AddComponent<UIRect>();
        rect.SizeDelta = new Vector2(10, 20);

        // A plain parent passes the canvas area on, so the centred child stays centred but doubles in size.
        AssertRect(new Rect(530, 940, 20, 40), rect.GetScreenRect());
        // The point is 5 px left of and 10 px above the centre (540, 960). Divided by the parent's
        // scale of 2, with y up, that is (-2.5, 5).
        var local = rect.ScreenToLocal(new Vector2(535, 950));
        Assert.Equal(new Vector2(-2.5f, 5), local);
        Assert.Equal(new Vector2(535, 950), rect.LocalToScreen(local));
    }

    [Fact]
    public void Geometry_outside_a_canvas_is_refused()
    {
        _ = new Runtime();
        // A template has no canvas above it, so there is no area to measure against and the call
        // must throw rather than return a rectangle.
        var rect = SceneObject.Template("Loose").AddComponent<UIRect>();

        Assert.Throws<InvalidOperationException>(() => rect.GetScreenRect());
    }

    /// <summary>
    /// Compares to three decimals, since anchors such as 1 / 30f are not exact and their products
    /// can miss the whole pixel slightly.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
