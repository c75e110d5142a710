using Engine.UI;

namespace Game.Tutorials;

/// <summary>A simpler overlay: a moment after it appears, the next finger down hides it.</summary>
public class TutorialBase : Component
{
    const float ListenDelay = 0.6f;

    public UIRect highlight = null!;

    protected override void OnEnable() => After(ListenDelay, () => Runtime.Input.FingerDown += Hide);

    protected override void OnDisable() => Runtime.Input.FingerDown -= Hide;

    /// <summary>Puts the marker over a world object.</summary>
    public virtual void SetHighlightObject(SceneObject target) =>
        highlight.SceneObject.Position = UIManager.Required.WorldToUISpace(target.Position);

    void Hide(PointerPress press) => SceneObject.SetActive(false);
}
