using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>A short banner: fades in over 0.5 s, stays 1.5 s, fades out over 1 s, then hides itself.</summary>
public abstract class BannerPanel(PanelType type) : PanelBase(type)
{
    const float FadeIn = 0.5f, Hold = 1.5f, FadeOut = 1f;

    /// <summary>The panel's own canvas group, taken when it is shown.</summary>
    [NonSerialized] public CanvasGroup canvas = null!;

    protected override void OnEnable()
    {
        canvas = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        // A banner shown again while its last fades still run starts over instead of being hidden by them.
        SceneObject.KillTweens();
        canvas.Alpha = 0f;
        OnShown();
        // The fades are given back once they end: a banner shown at every nearly full tray allocates nothing.
        canvas.FadeTo(1f, FadeIn).SetRecyclable().OnComplete(static b => ((BannerPanel)b).FadeAway(), this);
    }

    void FadeAway() =>
        canvas.FadeTo(0f, FadeOut).SetDelay(Hold).SetRecyclable().OnComplete(static b => ((BannerPanel)b).SceneObject.SetActive(false), this);

    /// <summary>Runs once the banner is transparent, before it fades in.</summary>
    protected virtual void OnShown() { }
}
