/*
 * Checks button hover and the search for buttons that a press can reach, on a 1080 × 1920 scene
 * where canvas units are pixels. Hover follows PointerMoved, while ReachableButtons fills a list
 * that the caller passes in.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIHoverAndReachTests
{
    static readonly Vector2 OnA = new(150, 150), Outside = new(800, 800);

    [Fact]
    public void The_button_under_the_pointer_is_hovered_until_the_pointer_leaves_or_the_button_goes()
    {
        var scene = new UIScene();
        var a = scene.Add<UIButton>("A", new Rect(100, 100, 200, 100));

        scene.UI.PointerMoved(OnA);
        Assert.True(a.IsHovered);

        scene.UI.PointerMoved(Outside);
        Assert.False(a.IsHovered);

        scene.UI.PointerMoved(OnA);
        // No PointerMoved follows the reactivation, so hover lost by deactivating must not return
        // by itself while the pointer rests on the button.
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        Assert.False(a.IsHovered);
    }

    [Fact]
    public void Reachable_buttons_are_the_interactable_ones_a_press_at_their_centre_would_take()
    {
        var scene = new UIScene();
        var open = scene.Add<UIButton>("Open", new Rect(100, 100, 200, 100));
        var covered = scene.Add<UIButton>("Covered", new Rect(400, 100, 200, 100));
        var off = scene.Add<UIButton>("Off", new Rect(100, 400, 200, 100));
        off.Interactable = false;
        // A popup's backdrop drawn over the second button.
        scene.Add<UIImage>("Backdrop", new Rect(350, 50, 300, 200));
        var found = new List<(UIButton Button, Rect Screen)>();

        scene.UI.ReachableButtons(found);

        // The backdrop spans x 350 to 650, so it hides Covered's centre (500, 150) but not Open's
        // at (200, 150).
        var (button, screen) = Assert.Single(found);
        Assert.Same(open, button);
        Assert.Equal(new Vector2(200, 150), screen.Center);
    }
}
