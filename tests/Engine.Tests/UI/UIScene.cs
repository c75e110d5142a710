using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A game with one canvas; at the default 1080 × 1920 screen one canvas unit is one pixel.</summary>
public sealed class UIScene
{
    public UIScene(int width = 1080, int height = 1920, float match = 0.5f)
    {
        Runtime = new Runtime(new RuntimeOptions { ScreenWidth = width, ScreenHeight = height });
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Canvas.MatchWidthOrHeight = match;
    }

    public Runtime Runtime { get; }
    public Canvas Canvas { get; }
    public UISystem UI => Runtime.UI;

    /// <summary>A widget covering <paramref name="screen"/> (pixels, top-left origin) under the canvas or a plain parent.</summary>
    public T Add<T>(string name, Rect screen, SceneObject? parent = null) where T : UIWidget, new()
    {
        var widget = new SceneObject(name, parent ?? Canvas.SceneObject).AddComponent<T>();
        var rect = widget.UIRect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = screen.Size / Canvas.ScaleFactor;
        rect.AnchoredPosition = Canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y + screen.Height));
        return widget;
    }

    /// <summary>A widget filling its parent's rectangle.</summary>
    public T Fill<T>(string name, SceneObject parent) where T : UIWidget, new()
    {
        var widget = new SceneObject(name, parent).AddComponent<T>();
        widget.UIRect.AnchorMin = Vector2.Zero;
        widget.UIRect.AnchorMax = Vector2.One;
        widget.UIRect.SizeDelta = Vector2.Zero;
        return widget;
    }

    /// <summary>A plain object with a canvas group, under the canvas.</summary>
    public CanvasGroup Group(string name) => new SceneObject(name, Canvas.SceneObject).AddComponent<CanvasGroup>();

    public void Click(Vector2 at) => Click(at, at);

    public void Click(Vector2 down, Vector2 up)
    {
        UI.PointerDown(UI.Raycast(down));
        UI.PointerUp(up);
    }
}
