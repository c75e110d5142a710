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
        float width = 0;
        int shown = 0;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && children[i].GetComponent<UIRect>() is { } rect)
            {
                width += rect.Size.X;
                shown++;
            }
        width += Spacing * Math.Max(shown - 1, 0);
        var x = -width / 2;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf || children[i].GetComponent<UIRect>() is not { } rect) continue;
            var size = rect.Size.X;
            rect.AnchoredPosition = new Vector2(x + size * rect.Pivot.X, rect.AnchoredPosition.Y);
            x += size + Spacing;
        }
    }
}
