/*
 * Turns small interfaces into draw commands and checks their order, pixel geometry, colours and
 * log lines, then checks line breaking and text placement in TextLayout alone. The Fixture joins a
 * Runtime, a root with a Canvas, and one UIDrawPlan whose log goes to a list. A test adds
 * graphics, sets their fields and calls Build, which runs a frame before it reads the draw list.
 * The plan lives as long as the Fixture, so a test can compare several builds or see what is
 * logged only once.
 */
using System.Numerics;
using Desktop.UI;
using Engine;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace Desktop.Tests;

public class UIDrawPlanTests
{
    // Every character is half the size wide.
    static float Measure(string text, float size) => text.Length * size / 2;

    sealed class Fixture
    {
        /// <summary>
        /// Half the canvas's reference resolution both ways, so a length in reference units becomes
        /// half as many pixels in the tests below.
        /// </summary>
        public readonly Runtime Runtime = new(new RuntimeOptions { ScreenWidth = 540, ScreenHeight = 960 });
        public readonly SceneObject Root;
        public readonly List<string> Log = [];
        public readonly UIDrawPlan Plan;

        public Fixture()
        {
            // Field initialisers run before this body, so the Runtime already exists when the
            // first SceneObject is made.
            Root = new SceneObject("ui");
            Root.AddComponent<Canvas>().ReferenceResolution = new Vector2(1080, 1920);
            Plan = new UIDrawPlan(Measure, Log.Add);
        }

        /// <summary>
        /// Without a parent the graphic hangs under the canvas root. Position and size are in
        /// reference units, and a positive y moves it up the screen.
        /// </summary>
        public T Add<T>(string name, Vector2 position, Vector2 size, SceneObject? parent = null) where T : UIGraphic, new()
        {
            var obj = new SceneObject(name, parent ?? Root);
            var graphic = obj.AddComponent<T>();
            var rect = obj.GetComponent<UIRect>()!;
            rect.SizeDelta = size;
            rect.AnchoredPosition = position;
            return graphic;
        }

        public IReadOnlyList<UICommand> Build()
        {
            // Queued touches and changed rectangles take effect in this frame, so it has to come
            // before GetDrawList.
            new HeadlessHost(Runtime).RunFrames(1);
            return Plan.Build(Runtime.UI.GetDrawList());
        }
    }

    [Fact]
    public void Images_and_labels_draw_in_list_order_with_pixel_rectangles_and_radii()
    {
        var f = new Fixture();
        var card = f.Add<UIImage>("card", Vector2.Zero, new(400, 200));
        card.CornerRadius = 40;
        var coin = f.Add<UIImage>("coin", new(0, 300), new(100, 100));
        coin.Sprite = "coin";
        var label = f.Add<Label>("title", Vector2.Zero, new(400, 200), card.SceneObject);
        label.Text = "Hi";
        label.FontSize = 80;
        var commands = f.Build();

        // The title was added last but is a child of the card, so it comes right after the card
        // and before the coin.
        Assert.Collection(commands,
            c => Assert.IsType<ShapeCommand>(c),
            c => Assert.IsType<TextCommand>(c),
            c => Assert.IsType<IconCommand>(c));
        // The canvas is half the reference size: a 400 × 200 card is 200 × 100 pixels, its radius 20.
        var shape = ((ShapeCommand)commands[0]).Points;
        // The card is centred on the screen at (270, 480), and half of 200 × 100 to each side
        // gives x 170 to 370 and y 430 to 530.
        Assert.Equal(new Vector2(170, 430), shape.Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(370, 530), shape.Aggregate(Vector2.Max));
        // Font size 80 becomes 40 pixels. "Hi" then measures 2 × 40 / 2 = 40 wide, so it starts 20
        // left of the centre.
        var text = (TextCommand)commands[1];
        Assert.Equal(40, text.Size, 0.01f);
        Assert.Equal(new Vector2(270 - 20, 480 - 40 * TextLayout.LineHeight / 2), text.Position);
        // 300 units up is 150 pixels: the centre is (270, 330), and a 50-pixel box around it
        // starts at (245, 305).
        Assert.Equal(new Engine.UI.Rect(245, 305, 50, 50), ((IconCommand)commands[2]).Box);
    }

    [Fact]
    public void Two_builds_of_an_unchanged_interface_draw_the_same_steps_and_any_change_ends_the_steps_that_lead_unchanged()
    {
        var f = new Fixture();
        var card = f.Add<UIImage>("card", Vector2.Zero, new(400, 200));
        var coin = f.Add<UIImage>("coin", new(0, 300), new(100, 100));
        coin.Sprite = "coin";
        var label = f.Add<Label>("count", Vector2.Zero, new(400, 200), card.SceneObject);
        label.Text = "100";
        // Copied into a new list, so first keeps its steps whatever the plan does with its own
        // list in later builds.
        List<UICommand> Steps() => [.. f.Build()];

        var first = Steps();
        Assert.Equal(first.Count, UICommand.SameLeadingSteps(first, Steps()));
        var coinStep = first.FindIndex(c => c is IconCommand);
        // SameBefore is the number of leading steps that must still match. The card is step 0, so
        // changing it leaves none; moving the coin leaves the steps before its icon. Null asks
        // only that the match ends somewhere before the last step is passed.
        var changes = new (string What, Action Change, Action Undo, int? SameBefore)[]
        {
            ("text", () => label.Text = "101", () => label.Text = "100", null),
            ("polygon", () => card.CornerRadius = 30, () => card.CornerRadius = 0, 0),
            ("icon place", () => coin.SceneObject.GetComponent<UIRect>()!.AnchoredPosition = new(0, 310), () => coin.SceneObject.GetComponent<UIRect>()!.AnchoredPosition = new(0, 300), coinStep),
            ("colour", () => card.Color = new Vector4(1, 0, 0, 1), () => card.Color = Vector4.One, 0),
        };
        foreach (var (what, change, undo, sameBefore) in changes)
        {
            change();
            var same = UICommand.SameLeadingSteps(first, Steps());
            Assert.True(same < first.Count, what);
            if (sameBefore is { } expected) Assert.Equal(expected, same);
            undo();
            // With the change undone all steps match again, so the next row also starts from the
            // interface that first was taken from.
            Assert.Equal(first.Count, UICommand.SameLeadingSteps(first, Steps()));
        }
    }

    [Fact]
    public void Canvas_group_alpha_and_pressed_buttons_reach_the_drawing()
    {
        var f = new Fixture();
        var button = f.Add<UIImage>("button", Vector2.Zero, new(200, 200));
        button.Color = new Vector4(1, 0.5f, 0, 0.8f);
        button.SceneObject.AddComponent<UIButton>().PressScale = 0.5f;
        f.Root.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // In screen pixels, on the centre of the button. It is queued before Build, whose frame
        // handles the press.
        f.Runtime.Input.QueueFingerDown(new Vector2(270, 480));
        var shape = (ShapeCommand)f.Build()[0];
        // Green 0.5 × 255 rounds to 128, and alpha is 0.8 × the group's 0.5 = 0.4, which is 102 of
        // 255.
        Assert.Equal(new Raylib_cs.Color(255, 128, 0, 102), shape.Color);
        var (min, max) = (shape.Points.Aggregate(Vector2.Min), shape.Points.Aggregate(Vector2.Max));
        // 200 units are 100 pixels, and the press scale of 0.5 leaves 50.
        Assert.Equal(50, max.X - min.X, 0.01f);
    }

    [Fact]
    public void An_unknown_sprite_is_a_plain_rectangle_reported_once()
    {
        var f = new Fixture();
        f.Add<UIImage>("a", Vector2.Zero, new(100, 100)).Sprite = "rocket";
        f.Add<UIImage>("b", new(0, 200), new(100, 100)).Sprite = "rocket";
        var commands = f.Build();
        // A second build meets both images again: four uses of the unknown name must still give a
        // single log line.
        f.Plan.Build(f.Runtime.UI.GetDrawList());
        Assert.All(commands, c => Assert.IsType<ShapeCommand>(c));
        Assert.Single(f.Log);
        Assert.Contains("rocket", f.Log[0]);
    }

    [Fact]
    public void Wrapped_lines_break_between_words_and_keep_long_words_whole()
    {
        // Each character counts as 1: "one two" is 7 and fits in 8, adding " three" makes 13 and
        // does not. "extraordinary" is 13 by itself and still stays in one piece. With a null
        // width, below, only the newline breaks.
        Assert.Equal(["one two", "three", "extraordinary"], TextLayout.Lines("one two three extraordinary", 8, s => s.Length));
        Assert.Equal(["first line", "second"], TextLayout.Lines("first line\nsecond", null, s => s.Length));
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0, 0)]
    [InlineData(TextAlignment.Center, 30, 44.75f)]
    [InlineData(TextAlignment.BottomRight, 60, 89.5f)]
    public void Lines_sit_where_the_alignment_says(TextAlignment alignment, float x, float y)
    {
        var corners = TextLayout.Place([40], 10, new Engine.UI.Rect(0, 0, 100, 100), alignment);
        Assert.Equal(new Vector2(x, y), corners[0]);
    }
}
