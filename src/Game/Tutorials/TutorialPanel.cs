using Engine.Tweening;

namespace Game.Tutorials;

/// <summary>
/// A hint for a tutorial level: once the first tutorial has shown, the next game start shows
/// <see cref="content"/> for <see cref="skipTutorialDuration"/> seconds. Authored bindings raise both channels.
/// </summary>
public sealed class TutorialPanel : Component
{
    public float skipTutorialDuration = 1f;
    public SceneObject content = null!;
    public EventChannel onGameStart = null!;
    public EventChannel onFirstTutorialShowed = null!;
    [NonSerialized] public bool thisTutorialLevel;

    protected override void Awake()
    {
        thisTutorialLevel = false;
        content.SetActive(false);
        onFirstTutorialShowed.AddHandler(MarkTutorialLevel);
        onGameStart.AddHandler(ShowHint);
    }

    protected override void OnDestroy()
    {
        onFirstTutorialShowed.RemoveHandler(MarkTutorialLevel);
        onGameStart.RemoveHandler(ShowHint);
        SceneObject.KillTweens();
    }

    void MarkTutorialLevel() => thisTutorialLevel = true;

    void ShowHint()
    {
        if (!thisTutorialLevel) return;
        content.SetActive(true);
        // A wait tied to this object, so that it lasts until the panel is destroyed, not just disabled.
        Tween.Wait(skipTutorialDuration).SetTarget(SceneObject).OnComplete(() => content.SetActive(false));
    }
}
