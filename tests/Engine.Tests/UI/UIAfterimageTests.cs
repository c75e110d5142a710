/*
 * Checks how a hidden UI branch is drawn while it fades away. Each test calls FadeOut on a branch,
 * hides it with SetActive(false), steps the runtime through part of the 0.2 s fade and then reads
 * GetDrawList for what is still on screen.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIAfterimageTests
{
    [Fact]
    public void A_branch_faded_out_is_drawn_beneath_the_rest_fading_and_shrinking_then_gone_and_never_hit()
    {
        var scene = new UIScene(540, 960);
        var popup = scene.Add<UIImage>("Popup", new Rect(100, 100, 200, 100));
        var label = scene.Fill<Label>("Caption", popup.SceneObject);
        var hud = scene.Add<UIImage>("Hud", new Rect(0, 0, 540, 50));

        // FadeOut comes before SetActive(false), because a branch that is already hidden leaves
        // nothing to draw, as the second test shows.
        scene.UI.FadeOut(popup.SceneObject, 0.2f);
        popup.SceneObject.SetActive(false);
        scene.Runtime.Step(0.1f);
        var items = scene.UI.GetDrawList();

        Assert.Equal(new UIGraphic[] { popup, label, hud }, items.Select(i => i.Graphic));
        Assert.InRange(items[0].Alpha, 0.05f, 0.5f);
        // Shrunk about the branch's middle, (200, 150).
        Assert.True(items[0].ScreenRect.Width < 200 && items[0].ScreenRect.Width > 180, $"{items[0].ScreenRect}");
        Assert.Equal(new Vector2(200, 150), items[0].ScreenRect.Center);
        Assert.Equal(1f, items[2].Alpha);
        Assert.False(scene.UI.IsPointerOverUI(new Vector2(200, 150)));

        // 0.1 + 0.11 = 0.21 s is past the 0.2 s fade, so popup and label both drop out of the
        // list.
        scene.Runtime.Step(0.11f);
        Assert.Equal(new UIGraphic[] { hud }, scene.UI.GetDrawList().Select(i => i.Graphic));
    }

    [Fact]
    public void A_branch_shown_again_while_it_fades_is_drawn_once_as_it_is_and_hidden_ones_leave_nothing()
    {
        var scene = new UIScene(540, 960);
        var popup = scene.Add<UIImage>("Popup", new Rect(100, 100, 200, 100));
        var hidden = scene.Add<UIImage>("Hidden", new Rect(0, 0, 50, 50));
        hidden.SceneObject.SetActive(false);

        scene.UI.FadeOut(hidden.SceneObject, 0.2f);
        scene.UI.FadeOut(popup.SceneObject, 0.2f);
        popup.SceneObject.SetActive(false);
        scene.Runtime.Step(0.05f);
        scene.UI.StopFadeOut(popup.SceneObject);
        popup.SceneObject.SetActive(true);

        // Single would fail if a fading image were still listed beside the live popup, or if the
        // hidden image had left one.
        var item = Assert.Single(scene.UI.GetDrawList());
        Assert.Same(popup, item.Graphic);
        Assert.Equal((1f, new Rect(100, 100, 200, 100)), (item.Alpha, item.ScreenRect));
    }
}
