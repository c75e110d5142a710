using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// How a branch of the interface looked when it was hidden: its graphics as they were drawn then, which the draw list
/// keeps showing for a moment, fading out and shrinking a little towards the branch's middle, so a closing screen
/// eases out instead of vanishing while the game already treats it as hidden.
/// </summary>
sealed class UIAfterimage(Canvas canvas, SceneObject branch, UIDrawItem[] items, Vector2 centre, float start, float seconds)
{
    /// <summary>How much smaller the branch is at the end of its fade.</summary>
    const float Shrink = 0.06f;

    public Canvas Canvas => canvas;
    public SceneObject Branch => branch;

    /// <summary>False once the fade is over or the graphics are gone with their scene.</summary>
    public bool Alive(float now) => now - start < seconds && !canvas.IsDestroyed && !branch.IsDestroyed;

    /// <summary>Adds the items as they look at <paramref name="now"/>.</summary>
    public void AddTo(List<UIDrawItem> list, float now)
    {
        var t = Math.Clamp((now - start) / seconds, 0f, 1f);
        // Leaves quickly, settles softly: an ease-out of the fade.
        var left = (1f - t) * (1f - t);
        var scale = 1f - Shrink * (1f - left);
        foreach (var item in items)
        {
            if (item.Graphic.IsDestroyed) continue;
            var rect = item.ScreenRect;
            var min = centre + (rect.Min - centre) * scale;
            list.Add(item with { ScreenRect = new Rect(min, rect.Size * scale), Alpha = item.Alpha * left, PixelScale = item.PixelScale * scale });
        }
    }
}
