/*
 * Checks widget behaviour beyond plain pointer hits: clamped values, the order and copying of
 * click listeners, and what the draw list holds. Listener tests click through UIScene or invoke
 * OnClick directly and record the calls. Draw tests build a small hierarchy and compare the order,
 * alpha and rectangles from GetDrawList.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIWidgetTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_and_group_alpha_are_clamped(float value, float expected)
    {
        var scene = new UIScene();
        var image = scene.Add<UIImage>("Bar", new Rect(0, 0, 10, 10));
        var group = scene.Group("Group");

        // NaN fails ordinary comparisons, so a clamp built on them alone could let it through;
        // here it must become 0.
        image.FillAmount = value;
        group.Alpha = value;

        Assert.Equal(expected, image.FillAmount);
        Assert.Equal(expected, group.Alpha);
    }

    [Fact]
    public void Click_listeners_run_in_the_order_added()
    {
        var scene = new UIScene();
        var button = scene.Add<UIButton>("Next", new Rect(0, 0, 100, 100));
        var calls = new List<string>();
        Action a = () => calls.Add("a"), b = () => calls.Add("b"), c = () => calls.Add("c");
        button.OnClick.AddListener(a);
        button.OnClick.AddListener(b);
        button.OnClick.AddListener(c);
        // Removing b and adding it again moves it behind c, hence the order a, c, b.
        button.OnClick.RemoveListener(b);
        button.OnClick.AddListener(b);
        // A listener added during a click runs from the next click on.
        button.OnClick.AddListener(() => button.OnClick.AddListener(() => calls.Add("late")));

        scene.Click(new Vector2(50, 50));
        Assert.Equal(["a", "c", "b"], calls);

        calls.Clear();
        // This click adds a second late listener but runs just the one added by the first click.
        scene.Click(new Vector2(50, 50));
        Assert.Equal(["a", "c", "b", "late"], calls);
    }

    [Fact]
    public void A_copied_button_keeps_its_settings_but_not_the_template_listeners()
    {
        var scene = new UIScene();
        var template = SceneObject.Template("Button").AddComponent<UIButton>();
        template.Interactable = false;
        int templateCalls = 0;
        template.OnClick.AddListener(() => templateCalls++);

        var copy = SceneObject.Instantiate(template, scene.Canvas.SceneObject);
        // Invoking the event directly, with no press on the button, tests the listeners apart from
        // the copied Interactable = false.
        copy.OnClick.Invoke();

        Assert.False(copy.Interactable);
        Assert.Equal(0, templateCalls);
    }

    [Fact]
    public void Draw_list_orders_by_canvas_then_hierarchy_with_group_alpha()
    {
        var scene = new UIScene();
        var top = new SceneObject("Top").AddComponent<Canvas>();
        top.SortOrder = 1;
        // Added before the other images yet expected last, because its canvas has the higher sort
        // order.
        var onTop = scene.Add<UIImage>("on top", new Rect(0, 0, 10, 10), top.SceneObject);
        var half = scene.Group("Half");
        half.Alpha = 0.5f;
        var panel = scene.Add<UIImage>("panel", new Rect(0, 0, 100, 100), half.SceneObject);
        // This group sits on the panel's own object, so it dims the panel as well as the caption:
        // 0.5 × 0.5 = 0.25.
        var quarter = panel.SceneObject.AddComponent<CanvasGroup>();
        quarter.Alpha = 0.5f;
        var caption = scene.Fill<Label>("caption", panel.SceneObject);
        var hidden = scene.Group("Hidden");
        // Alpha 0 keeps the group's image out of the list altogether, rather than listing it with
        // alpha 0.
        hidden.Alpha = 0;
        scene.Add<UIImage>("faded out", new Rect(0, 0, 10, 10), hidden.SceneObject);
        var last = scene.Add<UIImage>("last", new Rect(20, 30, 40, 50));

        var items = scene.UI.GetDrawList();

        Assert.Equal(new UIGraphic[] { panel, caption, last, onTop }, items.Select(i => i.Graphic));
        Assert.Equal([0.25f, 0.25f, 1f, 1f], items.Select(i => i.Alpha));
        Assert.Equal(new Rect(20, 30, 40, 50), items[2].ScreenRect);
    }

    [Fact]
    public void A_held_button_draws_shrunk_about_its_pivot_but_hits_at_full_size()
    {
        var scene = new UIScene(540, 960);
        var button = scene.Add<UIButton>("Play", new Rect(100, 100, 200, 100));
        button.PressScale = 0.5f;
        var face = scene.Fill<UIImage>("Face", button.SceneObject);

        scene.UI.PointerDown(scene.UI.Raycast(new Vector2(110, 110)));
        var item = Assert.Single(scene.UI.GetDrawList());

        Assert.Same(face, item.Graphic);
        // The pivot is the bottom-left corner, at screen (100, 200).
        Assert.Equal(new Rect(100, 150, 100, 50), item.ScreenRect);
        // This 540 × 960 screen has 0.5 px per unit; times the press scale of 0.5 that is 0.25.
        Assert.Equal(new Vector2(0.25f), item.PixelScale);
        // (110, 110) now lies above the drawn face, whose top is at y = 150, yet the button must
        // still be hit there.
        Assert.True(scene.UI.IsPointerOverUI(new Vector2(110, 110)));
    }
}
