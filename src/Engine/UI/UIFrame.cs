using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Where a UI object is and how its branch looks, as met walking down from its canvas: the canvas-space
/// position and scale of its local origin, its rectangle in local units, and what its canvas groups say.
/// </summary>
readonly record struct UIFrame(Vector2 Origin, Vector2 Scale, Rect Local, float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public Rect CanvasRect => Rect.FromCorners(LocalToCanvas(Local.Min), LocalToCanvas(Local.Max));

    public Vector2 LocalToCanvas(Vector2 local) => Origin + Scale * local;

    public Vector2 CanvasToLocal(Vector2 canvas) => Div(canvas - Origin, Scale);

    /// <summary>The frame of <paramref name="obj"/>, or null when it is not beneath a canvas.</summary>
    public static UIFrame? Of(SceneObject obj)
    {
        if (CanvasOn(obj) is { } canvas) return Root(canvas);
        return obj.Parent is { } parent && Of(parent) is { } frame ? frame.Enter(obj, pressedLook: false) : null;
    }

    /// <summary>The enabled canvas on <paramref name="obj"/>: a disabled canvas component counts as absent.</summary>
    public static Canvas? CanvasOn(SceneObject obj) => obj.GetComponent<Canvas>() is { Enabled: true } canvas ? canvas : null;

    /// <summary>A canvas's frame: the whole screen, under the groups on the canvas object and above it.</summary>
    public static UIFrame Root(Canvas canvas)
    {
        var frame = new UIFrame(Vector2.Zero, Vector2.One, new Rect(Vector2.Zero, canvas.Size), 1f, true, true);
        for (var o = canvas.SceneObject; o != null; o = o.Parent) frame = frame.WithGroups(o);
        return frame;
    }

    /// <summary>
    /// The frame of a child object. An object without a <see cref="UIRect"/> keeps its transform and passes its
    /// parent's rectangle on. <paramref name="pressedLook"/> shrinks pressed buttons and swells hovered ones, for drawing only.
    /// </summary>
    public UIFrame Enter(SceneObject child, bool pressedLook)
    {
        // One pass over the child's components finds what shapes its frame: the layout enters every object each frame.
        UIRect? rect = null;
        UIButton? button = null;
        bool groups = false;
        var components = child.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is UIRect r) rect ??= r;
            else if (c is UIButton b) button ??= b;
            else if (c is CanvasGroup) groups = true;
        }

        var scale = new Vector2(child.LocalScale.X, child.LocalScale.Y);
        Vector2 position;
        Rect local;
        if (rect != null)
        {
            position = rect.Place(Local);
            local = rect.LocalRect(Local);
        }
        else
        {
            position = new Vector2(child.LocalPosition.X, child.LocalPosition.Y);
            local = new Rect(Div(Local.Min - position, scale), Div(Local.Size, scale));
        }
        if (pressedLook && button != null)
        {
            if (button.IsPressed) scale *= button.PressScale;
            else if (button.IsHovered) scale *= button.HoverScale;
        }
        var frame = new UIFrame(LocalToCanvas(position), Scale * scale, local, Alpha, Interactable, BlocksRaycasts);
        return groups ? frame.WithGroups(child) : frame;
    }

    UIFrame WithGroups(SceneObject obj)
    {
        var frame = this;
        for (int i = 0; i < obj.Components.Count; i++)
            if (obj.Components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } g)
                frame = frame with
                {
                    Alpha = frame.Alpha * g.Alpha,
                    Interactable = frame.Interactable && g.Interactable,
                    BlocksRaycasts = frame.BlocksRaycasts && g.BlocksRaycasts,
                };
        return frame;
    }

    static Vector2 Div(Vector2 a, Vector2 b) => new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y);
}
