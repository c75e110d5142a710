/*
 * Builds a canvas as a tree of scene objects hanging from one root and hands the canvas back.
 * Build fills it through small helpers: Button wraps Image and adds a click listener, while Image
 * and Text create an object with its component and pass it to Place for the layout. The four
 * buttons share the one callback given to Build. Level, progress and amounts are literals, and no
 * reference to them is kept for later updates.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Desktop.Demo;

/// <summary>The demo's interface: a top bar with the level, its progress and the coins, and the three power-up buttons.</summary>
static class DemoInterface
{
    static readonly Vector4 White = Vector4.One;
    static readonly Vector4 Gold = new(1f, 0.88f, 0.35f, 1f);

    public static Canvas Build(Action clicked)
    {
        var root = new SceneObject("Interface");
        var canvas = root.AddComponent<Canvas>();
        // The offsets, sizes and font sizes below are chosen for a canvas 1080 wide and 1920 high,
        // so changing this means laying out the rest again.
        canvas.ReferenceResolution = new Vector2(1080, 1920);

        var settings = Button(root, "Settings", new(0, 1), new(150, -120), new(150, 150), new(0.45f, 0.55f, 0.95f, 1), 75, clicked);
        Image(settings, "Icon", "gear", Vector2.Zero, new(96, 96), White);

        var title = Text(root, "Level", "Level 1", new(0.5f, 1), new(0, -105), new(600, 110), 84);
        title.Color = White;
        var bar = Image(root, "Progress", null, new(0, -190), new(360, 30), new(0.2f, 0.2f, 0.35f, 0.35f), anchor: new(0.5f, 1), radius: 15);
        // Has the same size as the bar it lies in, so at a fill of 0.4 the coloured part is 0.4 ×
        // 360 = 144 wide.
        var fill = Image(bar.SceneObject, "Fill", null, Vector2.Zero, new(360, 30), new(0.35f, 0.85f, 0.45f, 1), radius: 15);
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0.4f;

        var coins = Image(root, "Coins", null, new(-175, -120), new(280, 96), new(0.15f, 0.12f, 0.3f, 0.45f), anchor: new(1, 1), radius: 48);
        Image(coins.SceneObject, "Coin", "coin", new(-110, 0), new(110, 110), White);
        Text(coins.SceneObject, "Amount", "120", new(0.5f, 0.5f), new(30, 0), new(180, 90), 64).Color = Gold;

        (string Icon, string Price, Vector4 Color)[] powers =
        [
            ("undo", "90", new(1f, 0.62f, 0.2f, 1)), ("magnet", "150", new(0.3f, 0.6f, 1f, 1)), ("plus", "200", new(0.36f, 0.8f, 0.4f, 1)),
        ];
        for (int i = 0; i < powers.Length; i++)
        {
            // Offsets come out as -270, 0 and 270, which leaves 270 - 220 = 50 between neighbours.
            // The icon's name also names the button object.
            var button = Button(root, powers[i].Icon, new(0.5f, 0), new((i - 1) * 270, 190), new(220, 220), powers[i].Color, 48, clicked);
            Image(button, "Icon", powers[i].Icon, new(0, 18), new(130, 130), White);
            var tag = Image(button, "Price", "panel", new(0, -112), new(170, 74), White, radius: 37);
            Image(tag.SceneObject, "Coin", "coin", new(-48, 0), new(54, 54), White);
            Text(tag.SceneObject, "Amount", powers[i].Price, new(0.5f, 0.5f), new(22, 0), new(110, 64), 46).Color = new(0.2f, 0.18f, 0.3f, 1);
        }
        Text(root, "Hint", "Tap a stickman!", new(0.5f, 0), new(0, 360), new(900, 80), 60).Color = White;
        return canvas;
    }

    static SceneObject Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector4 color, float radius, Action clicked)
    {
        var image = Image(parent, name, "panel", position, size, color, anchor, radius);
        var button = image.SceneObject.AddComponent<UIButton>();
        button.OnClick.AddListener(clicked);
        return image.SceneObject;
    }

    static UIImage Image(SceneObject parent, string name, string? sprite, Vector2 position, Vector2 size, Vector4 color, Vector2? anchor = null, float radius = 0)
    {
        var obj = new SceneObject(name, parent);
        var image = obj.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Color = color;
        image.CornerRadius = radius;
        // Only coin pictures are left out as raycast targets; panels, other icons and images
        // without a sprite count.
        image.RaycastTarget = sprite != "coin";
        // An omitted anchor means the parent's centre. The parameter is nullable because a vector
        // of 0.5 cannot be a default value in C#.
        Place(obj, anchor ?? new(0.5f), position, size);
        return image;
    }

    static Label Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var obj = new SceneObject(name, parent);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = label.Outline = label.Shadow = true;
        Place(obj, anchor, position, size);
        return label;
    }

    static void Place(SceneObject obj, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // An existing UIRect is reused rather than doubled. Equal anchors pin the rectangle to a
        // single point, so its size does not stretch with the parent.
        var rect = obj.GetComponent<UIRect>() ?? obj.AddComponent<UIRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
