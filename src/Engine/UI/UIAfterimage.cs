using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// How a branch of the interface looked when it was hidden: its graphics as they were drawn then, which the draw list
/// keeps showing for a moment, fading out and shrinking a little towards the branch's middle, so a closing screen
/// eases out instead of vanishing while the game already treats it as hidden. Reused once its fade is over.
/// </summary>
sealed class UIAfterimage
{
    /// <summary>How much smaller the branch is at the end of its fade.</summary>
    const float Shrink = 0.06f;

    Canvas canvas = null!;
    SceneObject branch = null!;
    Vector2 centre;
    float start, seconds;

    /// <summary>The graphics as they were drawn when the branch was hidden; filled by whoever took the afterimage.</summary>
    public List<UIDrawItem> Items { get; } = [];

    public Canvas Canvas => canvas;
    public SceneObject Branch => branch;

    /// <summary>Starts the afterimage of <paramref name="branch"/> afresh, with no items yet.</summary>
    public UIAfterimage Take(Canvas canvas, SceneObject branch, Vector2 centre, float start, float seconds)
    {
        (this.canvas, this.branch, this.centre, this.start, this.seconds) = (canvas, branch, centre, start, seconds);
        Items.Clear();
        return this;
    }

    /// <summary>Lets go of the branch and its graphics, before the afterimage waits for its next use.</summary>
    public UIAfterimage Release()
    {
        (canvas, branch) = (null!, null!);
        Items.Clear();
        return this;
    }

    /// <summary>False once the fade is over or the graphics are gone with their scene.</summary>
    public bool Alive(float now) => now - start < seconds && !canvas.IsDestroyed && !branch.IsDestroyed;

    /// <summary>Adds the items as they look at <paramref name="now"/>.</summary>
    public void AddTo(List<UIDrawItem> list, float now)
    {
        var t = Math.Clamp((now - start) / seconds, 0f, 1f);
        // Leaves quickly, settles softly: an ease-out of the fade.
        var left = (1f - t) * (1f - t);
        var scale = 1f - Shrink * (1f - left);
        foreach (var item in Items)
        {
            if (item.Graphic.IsDestroyed) continue;
            var rect = item.ScreenRect;
            var min = centre + (rect.Min - centre) * scale;
            list.Add(item with { ScreenRect = new Rect(min, rect.Size * scale), Alpha = item.Alpha * left, PixelScale = item.PixelScale * scale });
        }
    }
}
