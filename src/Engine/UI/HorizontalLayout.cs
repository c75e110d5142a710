using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Lines up the active children of its object side by side, centred on it, <see cref="Spacing"/> canvas units apart;
/// a child that is hidden leaves no gap. Runs after the frame's updates, so moves made in them are laid out the same frame.
/// </summary>
public sealed class HorizontalLayout : Component
{
    public float Spacing;

    protected internal override void LateUpdate() => Arrange();

    /// <summary>Lays the children out now.</summary>
    public void Arrange()
    {
        var children = SceneObject.Children;
        // Every child shares this object's rectangle: found once, not for each child's size and place.
        var area = UIFrame.Of(SceneObject)?.Local ?? default;
        float width = 0;
        int shown = 0;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && children[i].GetComponent<UIRect>() is { } rect)
            {
                width += rect.SizeIn(area).X;
                shown++;
            }
        width += Spacing * Math.Max(shown - 1, 0);
        var x = -width / 2;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf || children[i].GetComponent<UIRect>() is not { } rect) continue;
            var size = rect.SizeIn(area).X;
            rect.SetAnchoredIn(area, new Vector2(x + size * rect.Pivot.X, rect.AnchoredIn(area).Y));
            x += size + Spacing;
        }
    }
}
