using Engine.UI;

namespace Game.UI;

/// <summary>Small builders for the interface's rectangles, images, labels and buttons (canvas units, y up).</summary>
public static class InterfaceParts
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>An object holding a canvas of the 1080 × 1920 portrait reference; canvases of a higher <paramref name="sortOrder"/> lie on top.</summary>
    public static SceneObject CanvasRoot(SceneObject? parent, string name, int sortOrder = 0, bool active = true)
    {
        var root = new SceneObject(name, parent);
        root.SetActive(active);
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        canvas.SortOrder = sortOrder;
        return root;
    }

    /// <summary>An object with a rectangle of <paramref name="size"/>, its centre <paramref name="position"/> from the anchor point.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(active);
        var rect = obj.AddComponent<UIRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj;
    }

    /// <summary>An object stretched over its parent, inside the given margins.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float margin = 0f, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(active);
        obj.AddComponent<UIRect>().SetInsets(margin, margin, margin, margin);
        return obj;
    }

    /// <summary>
    /// A panel's shade over the whole screen. It reaches past the edges, so that a panel gliding in from a smaller
    /// scale still covers the screen and catches every press beneath it while it grows.
    /// </summary>
    public static UIImage Backdrop(SceneObject panel, Vector4 color) => Image(Fill(panel, "Backdrop", margin: -240f), color);

    public static UIImage Image(SceneObject obj, Vector4 color, string? sprite = null, float cornerRadius = 0f, bool catchesPointer = true)
    {
        var image = obj.AddComponent<UIImage>();
        image.Color = color;
        image.Sprite = sprite;
        image.CornerRadius = cornerRadius;
        image.PreserveAspect = sprite != null;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A sprite icon; icons never catch the pointer themselves.</summary>
    public static UIImage Icon(SceneObject parent, string sprite, Vector2 position, float size, Vector4 color, Vector2? anchor = null) =>
        Image(Box(parent, sprite, anchor ?? Center, position, new Vector2(size)), color, sprite, catchesPointer: false);

    /// <summary>A rounded rectangle with a soft drop shadow beneath it.</summary>
    public static UIImage Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector4 color, float cornerRadius, float shadow = 12f)
    {
        var obj = Box(parent, name, anchor, position, size);
        Image(Box(obj, "Shadow", Center, new Vector2(0, -shadow), size), InterfaceColors.Shadow, cornerRadius: cornerRadius, catchesPointer: false);
        return Image(Fill(obj, "Face"), color, cornerRadius: cornerRadius);
    }

    /// <summary>Bold text with a dark outline, the house style of every caption.</summary>
    public static Label Text(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Vector4? color = null)
    {
        var label = Box(parent, name, anchor, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? InterfaceColors.White;
        label.Bold = true;
        label.Outline = true;
        label.Shadow = true;
        label.Wrap = false;
        label.AutoSize = true;
        label.MaxFontSize = fontSize;
        return label;
    }

    /// <summary>A big rounded button with a shadow that calls <paramref name="onClick"/>; its face is the object's first child.</summary>
    public static UIButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector4 color, Action onClick, bool active = true)
    {
        var obj = Box(parent, name, anchor, position, size, active);
        var face = Box(obj, "Face", Center, Vector2.Zero, size);
        Image(Box(face, "Shadow", Center, new Vector2(0, -12), size), InterfaceColors.Shadow, cornerRadius: size.Y * 0.3f, catchesPointer: false);
        Image(Fill(face, "Body"), color, cornerRadius: size.Y * 0.3f);
        var button = obj.AddComponent<UIButton>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static UIButton RoundButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, Vector4 color, string sprite, Action onClick)
    {
        var obj = Box(parent, name, anchor, position, new Vector2(size));
        Image(Box(obj, "Shadow", Center, new Vector2(0, -8), new Vector2(size)), InterfaceColors.Shadow, cornerRadius: size / 2, catchesPointer: false);
        Image(Fill(obj, "Body"), color, cornerRadius: size / 2);
        Icon(obj, sprite, Vector2.Zero, size * 0.6f, InterfaceColors.White);
        var button = obj.AddComponent<UIButton>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The face of a button made by <see cref="Button"/>, where its icon and caption go.</summary>
    public static SceneObject FaceOf(UIButton button) => button.SceneObject.GetChild(0);
}
