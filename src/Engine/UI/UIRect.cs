using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Places a UI object inside its parent's rectangle (the parent's <see cref="UIRect"/>, or the whole canvas).
/// Anchors are fractions of the parent's rectangle (0,0 bottom-left, 1,1 top-right); the pivot is a fraction of
/// this rectangle and sits at the object's local origin. The size is the anchors' span of the parent plus
/// <see cref="SizeDelta"/>; the pivot sits at <see cref="AnchoredPosition"/> from the pivot-weighted anchor point.
///
/// The object's LocalPosition (x, y) is kept at that point, so tweens and game code may move the object
/// through its transform: a moved transform becomes the new anchored position at the next layout.
/// Scale is honoured, rotation is not (UI rectangles stay axis-aligned).
/// </summary>
public sealed class UIRect : Component
{
    [Authored] Vector2 anchored;
    // The local position last written by layout; a different one means someone moved the transform.
    [Authored] Vector2 written;

    public Vector2 AnchorMin = new(0.5f);
    public Vector2 AnchorMax = new(0.5f);
    public Vector2 Pivot = new(0.5f);
    public Vector2 SizeDelta = new(100);

    /// <summary>The pivot's offset from the anchor point, in the parent's local units.</summary>
    public Vector2 AnchoredPosition
    {
        get => AnchoredIn(ParentArea());
        set => SetAnchoredIn(ParentArea(), value);
    }

    /// <summary><see cref="AnchoredPosition"/> inside <paramref name="parent"/>, the parent's rectangle found by the caller.</summary>
    internal Vector2 AnchoredIn(Rect parent)
    {
        Place(parent);
        return anchored;
    }

    /// <summary>Sets <see cref="AnchoredPosition"/> inside <paramref name="parent"/>, the parent's rectangle found by the caller.</summary>
    internal void SetAnchoredIn(Rect parent, Vector2 value)
    {
        anchored = value;
        var local = SceneObject.LocalPosition;
        written = new Vector2(local.X, local.Y);
        Place(parent);
    }

    /// <summary>The nearest canvas on this object or above it, or null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = SceneObject; o != null; o = o.Parent)
                if (UIFrame.CanvasOn(o) is { } canvas) return canvas;
            return null;
        }
    }

    /// <summary>The rectangle's current size in its own local units.</summary>
    public Vector2 Size => SizeIn(ParentArea());

    /// <summary>The rectangle in canvas units (y up), after the scales of this object and its ancestors.</summary>
    public Rect GetCanvasRect() => RequireFrame().CanvasRect;

    /// <summary>The rectangle in screen pixels (top-left origin, y down).</summary>
    public Rect GetScreenRect() => RequireCanvas().CanvasToScreen(GetCanvasRect());

    /// <summary>A screen point in this object's local units (origin at the pivot, y up).</summary>
    public Vector2 ScreenToLocal(Vector2 screen) => RequireFrame().CanvasToLocal(RequireCanvas().ScreenToCanvas(screen));

    /// <summary>A point in this object's local units to screen pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local) => RequireCanvas().CanvasToScreen(RequireFrame().LocalToCanvas(local));

    /// <summary>Sets the edges' distances from the anchor box (min: left and bottom; max: right and top, usually ≤ 0).</summary>
    public void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        SizeDelta = offsetMax - offsetMin;
        AnchoredPosition = offsetMin + Pivot * SizeDelta;
    }

    /// <summary>Stretches across the parent, leaving these margins in the parent's units (a safe area or a panel border).</summary>
    public void SetInsets(float left, float top, float right, float bottom)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    internal Vector2 SizeIn(Rect parent) => parent.Size * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>This rectangle in its own local units, inside a parent rectangle given in the parent's local units.</summary>
    internal Rect LocalRect(Rect parent)
    {
        var size = SizeIn(parent);
        return new Rect(-Pivot * size, size);
    }

    /// <summary>Moves the local origin to the anchored point inside <paramref name="parent"/> and returns it.</summary>
    internal Vector2 Place(Rect parent)
    {
        var reference = parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        var local = SceneObject.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (xy != written) anchored = xy - reference;
        written = reference + anchored;
        SceneObject.LocalPosition = new Vector3(written, local.Z);
        return written;
    }

    Rect ParentArea() => SceneObject.Parent is { } p && UIFrame.Of(p) is { } frame ? frame.Local : default;

    UIFrame RequireFrame() => UIFrame.Of(SceneObject) ?? throw NotOnCanvas();

    Canvas RequireCanvas() => Canvas ?? throw NotOnCanvas();

    InvalidOperationException NotOnCanvas() => new($"'{SceneObject.Name}' is not beneath a canvas.");
}
