using Engine.UI;

namespace Game.Navigation;

/// <summary>
/// The keyboard highlight on its own canvas over the interface: a gold ring round a stickman that can leave, a red
/// one with a cross round a blocked one, a gold frame round a button. It breathes a little, so the eye finds it.
/// </summary>
public sealed class FocusRing : Component
{
    public const string RingSprite = "ring", FrameSprite = "focus";
    static readonly Vector4 Gold = new(1f, 0.84f, 0.2f, 1f), Blocked = new(0.93f, 0.25f, 0.28f, 1f);
    const float Breath = 0.05f, BreathRate = 6f, Margin = 10f;

    Canvas canvas = null!;
    UIRect rect = null!;
    UIImage image = null!;
    SceneObject cross = null!;

    /// <summary>A hidden highlight beneath <paramref name="parent"/>.</summary>
    public static FocusRing Build(SceneObject parent)
    {
        var root = InterfaceParts.CanvasRoot(parent, "KeyboardHighlight", sortOrder: 50);
        var mark = InterfaceParts.Box(root, "Mark", Vector2.Zero, Vector2.Zero, Vector2.One, active: false);
        var ring = mark.AddComponent<FocusRing>();
        ring.canvas = root.GetComponent<Canvas>()!;
        ring.rect = mark.GetComponent<UIRect>()!;
        ring.image = InterfaceParts.Image(mark, Gold, RingSprite, catchesPointer: false);
        ring.cross = InterfaceParts.Icon(mark, "close", Vector2.Zero, 1f, Blocked, anchor: Vector2.One).SceneObject;
        return ring;
    }

    /// <summary>Puts the highlight round <paramref name="target"/>, or hides it for null.</summary>
    public void Show(NavTarget? target)
    {
        SceneObject.SetActive(target != null);
        if (target is not { } t) return;
        var min = canvas.ScreenToCanvas(new Vector2(t.Screen.X, t.Screen.Y + t.Screen.Height));
        var max = canvas.ScreenToCanvas(new Vector2(t.Screen.X + t.Screen.Width, t.Screen.Y));
        var size = max - min + new Vector2(2 * Margin);
        rect.AnchoredPosition = (min + max) / 2;
        rect.SizeDelta = size;
        image.Sprite = t.IsStickman ? RingSprite : FrameSprite;
        image.Color = t.Blocked ? Blocked : Gold;
        image.CornerRadius = t.IsStickman ? 0f : MathF.Min(size.X, size.Y) * 0.3f;
        cross.SetActive(t.Blocked);
        cross.GetComponent<UIRect>()!.SizeDelta = new Vector2(size.X * 0.4f);
        var s = 1f + Breath * MathF.Sin(Runtime.Clock.UnscaledTime * BreathRate);
        SceneObject.LocalScale = new Vector3(s, s, 1f);
    }
}
