/*
 * Checks which widget takes a press, when that press becomes a click, and when the pointer counts
 * as being over the UI. A click has two halves: a raycast picks the target for PointerDown, and
 * PointerUp fires the button if the release lands on the one that took the press. The tests drive
 * both halves through UIScene.Click, or call them apart to look at the state while held. Two
 * tables then vary one property at a time on a widget, its group or its canvas.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIPointerTests
{
    /// <summary>
    /// OnA lies in the 200 × 100 rectangle at (100, 100), OnB in the one at (400, 100), and Outside
    /// in neither.
    /// </summary>
    static readonly Vector2 OnA = new(150, 150), OnB = new(450, 150), Outside = new(800, 800);

    [Theory]
    [InlineData("A", "A", 1, 0)]
    [InlineData("A", "B", 0, 0)]
    [InlineData("A", "outside", 0, 0)]
    [InlineData("B", "A", 0, 0)]
    [InlineData("outside", "A", 0, 0)]
    public void A_click_fires_on_release_over_the_button_that_took_the_press(string down, string up, int clicksA, int clicksB)
    {
        var scene = new UIScene();
        var a = scene.Add<UIButton>("A", new Rect(100, 100, 200, 100));
        var b = scene.Add<UIButton>("B", new Rect(400, 100, 200, 100));
        int countA = 0, countB = 0;
        a.OnClick.AddListener(() => countA++);
        b.OnClick.AddListener(() => countB++);
        Vector2 At(string name) => name switch { "A" => OnA, "B" => OnB, _ => Outside };

        // The press is raycast at the first point and the release comes at the second, so two
        // different points act as a drag off or onto a button.
        scene.Click(At(down), At(up));

        Assert.Equal((clicksA, clicksB), (countA, countB));
        // A release elsewhere must clear the pressed state too, even though it gives no click.
        Assert.False(a.IsPressed || b.IsPressed);
    }

    [Fact]
    public void A_button_shows_pressed_while_held()
    {
        var scene = new UIScene();
        var a = scene.Add<UIButton>("A", new Rect(100, 100, 200, 100));

        scene.UI.PointerDown(scene.UI.Raycast(OnA));
        Assert.True(a.IsPressed);

        scene.UI.PointerUp(Outside);
        Assert.False(a.IsPressed);
    }

    [Fact]
    public void A_button_deactivated_while_held_does_not_click()
    {
        var scene = new UIScene();
        var a = scene.Add<UIButton>("A", new Rect(100, 100, 200, 100));
        int clicks = 0;
        a.OnClick.AddListener(() => clicks++);

        scene.UI.PointerDown(scene.UI.Raycast(OnA));
        a.SceneObject.SetActive(false);
        Assert.False(a.IsPressed);
        // The button is active again and under the pointer before the release, so a count of zero
        // shows that deactivating dropped the press, not that the release missed.
        a.SceneObject.SetActive(true);
        scene.UI.PointerUp(OnA);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_topmost_target_takes_the_click()
    {
        var scene = new UIScene();
        var spot = new Rect(100, 100, 200, 100);
        var clicks = new List<string>();
        // One shared list of names shows both which button took each click and in what order.
        UIButton Button(string name, Rect at, SceneObject? parent = null)
        {
            var button = scene.Add<UIButton>(name, at, parent);
            button.OnClick.AddListener(() => clicks.Add(name));
            return button;
        }

        // Later siblings lie over earlier ones.
        Button("under", spot);
        var over = Button("over", spot);
        scene.Click(OnA);

        // An image inside a button hands the press to its button.
        scene.Fill<UIImage>("Icon", over.SceneObject);
        scene.Click(OnA);

        // A canvas of higher sort order lies over one enabled later.
        var popup = new SceneObject("Popup").AddComponent<Canvas>();
        popup.SortOrder = 1;
        new SceneObject("Later").AddComponent<Canvas>();
        Button("popup", spot, popup.SceneObject);
        scene.Click(OnA);

        // A plain image on top catches the pointer without clicking anything.
        scene.Add<UIImage>("Blocker", spot, popup.SceneObject);
        scene.Click(OnA);

        // Four clicks leave three entries: one on the button itself, one through its icon and one
        // on the popup. The fourth ends on Blocker.
        Assert.Equal(["over", "over", "popup"], clicks);
    }

    /// <summary>
    /// The two numbers are the clicks expected on the top and lower button. 0, 1 means the raycast
    /// passes through the top one; 0, 0 means the top one still catches the press but does not
    /// click.
    /// </summary>
    public static TheoryData<string, Action<UIButton, CanvasGroup>, int, int> TopButtonStates => new()
    {
        { "as it is", (_, _) => { }, 1, 0 },
        { "object inactive", (b, _) => b.SceneObject.SetActive(false), 0, 1 },
        { "component disabled", (b, _) => b.Enabled = false, 0, 1 },
        { "not a raycast target", (b, _) => b.RaycastTarget = false, 0, 1 },
        { "not interactable, still blocks", (b, _) => b.Interactable = false, 0, 0 },
        { "group not interactable, still blocks", (_, g) => g.Interactable = false, 0, 0 },
        { "group faded out", (_, g) => g.Alpha = 0, 0, 1 },
        { "group lets the pointer through", (_, g) => g.BlocksRaycasts = false, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(TopButtonStates))]
    public void The_top_button_clicks_blocks_or_lets_the_lower_one_click(string state, Action<UIButton, CanvasGroup> apply, int topClicks, int lowerClicks)
    {
        var scene = new UIScene();
        var spot = new Rect(100, 100, 200, 100);
        var lower = scene.Add<UIButton>("Lower", spot);
        // The group is created after Lower, so Top inside it lies over Lower at the same spot.
        var group = scene.Group("Group");
        var top = scene.Add<UIButton>("Top", spot, group.SceneObject);
        int topCount = 0, lowerCount = 0;
        top.OnClick.AddListener(() => topCount++);
        lower.OnClick.AddListener(() => lowerCount++);

        apply(top, group);
        scene.Click(OnA);

        Assert.True((topClicks, lowerClicks) == (topCount, lowerCount), $"{state}: top {topCount}, lower {lowerCount}");
    }

    /// <summary>
    /// The flag says whether OnA counts as over the UI. A group alpha of 0 takes the image out of
    /// hit testing while 0.01 keeps it in, but the image's own colour does not matter, even fully
    /// transparent. The label row disables the image, leaving a label that does not catch the
    /// pointer.
    /// </summary>
    public static TheoryData<string, Action<UIScene, UIImage, CanvasGroup>, bool> OverUICases => new()
    {
        { "raycast image", (_, _, _) => { }, true },
        { "image not a raycast target", (_, i, _) => i.RaycastTarget = false, false },
        { "image inactive", (_, i, _) => i.SceneObject.SetActive(false), false },
        { "group faded out", (_, _, g) => g.Alpha = 0, false },
        { "group faded but visible", (_, _, g) => g.Alpha = 0.01f, true },
        { "group lets the pointer through", (_, _, g) => g.BlocksRaycasts = false, false },
        { "group not interactable", (_, _, g) => g.Interactable = false, true },
        { "canvas disabled", (s, _, _) => s.Canvas.Enabled = false, false },
        { "a label alone", (s, i, _) => { i.Enabled = false; s.Fill<Label>("Caption", i.SceneObject); }, false },
        { "transparent colour, still a hit area", (_, i, _) => i.Color = Vector4.Zero, true },
    };

    [Theory]
    [MemberData(nameof(OverUICases))]
    public void Pointer_over_UI(string situation, Action<UIScene, UIImage, CanvasGroup> apply, bool over)
    {
        var scene = new UIScene();
        var group = scene.Group("Group");
        var image = scene.Add<UIImage>("Image", new Rect(100, 100, 200, 100), group.SceneObject);

        apply(scene, image, group);

        // Comparing inside True, rather than with Equal, lets a failure name the row's situation.
        Assert.True(over == scene.UI.IsPointerOverUI(OnA), situation);
        Assert.False(scene.UI.IsPointerOverUI(Outside), situation);
    }
}
