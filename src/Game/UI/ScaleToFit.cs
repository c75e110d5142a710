using Engine.UI;

namespace Game.UI;

/// <summary>
/// Shrinks its object (never grows it) so that its own rectangle fits inside its parent's, for content laid out for a
/// tall phone screen that must also fit a wide window.
/// </summary>
public sealed class ScaleToFit : Component
{
    /// <summary>Room kept free around the rectangle, in the parent's units (what stands out of it: a ribbon, a shadow).</summary>
    public Vector2 margin;

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (SceneObject.Parent?.GetComponent<UIRect>() is not { } parent || GetComponent<UIRect>() is not { } own) return;
        var (room, size) = (parent.Size - margin, own.SizeDelta);
        var scale = Math.Min(1f, Math.Min(room.X / size.X, room.Y / size.Y));
        SceneObject.LocalScale = new Vector3(scale, scale, 1f);
    }
}
