using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using static Game.UI.InterfaceParts;

namespace Game.UI;

/// <summary>
/// A colour laid over the whole screen while the game changes scenes: it fades in over what is shown, the change
/// happens behind it, and it fades out over the new scene once that has had a moment to build. It outlives the
/// scenes. While it comes in it catches every tap, so a second press of the button that asked for the change does
/// nothing; while it leaves it catches none, so the new scene answers as soon as it is there.
/// </summary>
public sealed class SceneFade : Component
{
    const float CoverSeconds = 0.2f, UncoverSeconds = 0.3f, SettleSeconds = 0.1f;
    static readonly Vector4 Colour = new(0.2f, 0.24f, 0.5f, 1f);

    [NonSerialized] public CanvasGroup cover = null!;
    Action? pending;

    /// <summary>The fade of <paramref name="runtime"/>, if the game made one.</summary>
    public static SceneFade? Of(Runtime runtime) => runtime.Scenes.FindFirst<SceneFade>();

    /// <summary>Builds the fade on a canvas above every other and keeps it across scene loads.</summary>
    public static SceneFade Build(Runtime runtime)
    {
        var root = CanvasRoot(null, "SceneFade", sortOrder: 1000);
        var fade = root.AddComponent<SceneFade>();
        Image(Fill(root, "Cover"), Colour);
        fade.cover = root.AddComponent<CanvasGroup>();
        fade.cover.BlocksRaycasts = false;
        fade.cover.Alpha = 0f;
        runtime.Scenes.KeepAcrossLoads(root);
        return fade;
    }

    /// <summary>Covers the screen, runs <paramref name="change"/> behind the colour, then uncovers it.</summary>
    public void Through(Action change)
    {
        // A second change asked for while the first one waits replaces it: only one scene comes in.
        var waiting = pending != null;
        pending = change;
        if (waiting) return;
        SceneObject.KillTweens();
        cover.BlocksRaycasts = true;
        // Seen at once, so that even a tap in the next frame lands on it.
        cover.Alpha = MathF.Max(cover.Alpha, 0.01f);
        cover.FadeTo(1f, Motion.Glide(CoverSeconds)).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            var run = pending!;
            pending = null;
            cover.BlocksRaycasts = false;
            run();
            cover.FadeTo(0f, Motion.Glide(UncoverSeconds)).SetDelay(SettleSeconds).SetEase(Ease.InQuad);
        });
    }
}
