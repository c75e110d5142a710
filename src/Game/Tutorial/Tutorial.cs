using Engine.UI;

/// <summary>
/// A first-use overlay: a marker over the thing to press. The next finger down anywhere hides it; the overlay
/// catches no touches itself, so that touch also reaches what lies beneath.
/// </summary>
public class Tutorial : Component
{
    public UIRect highlight = null!;
    public TutorialType type;

    public TutorialType Type => type;

    /// <summary>Listens for the touch that ends the overlay.</summary>
    protected override void OnEnable() => Runtime.Input.FingerDown += TapScreen;

    protected override void OnDisable() => Runtime.Input.FingerDown -= TapScreen;

    /// <summary>Puts the marker over a world object, <paramref name="yOffset"/> canvas units higher.</summary>
    public void SetHighlightObject(SceneObject target, float yOffset)
    {
        highlight.SceneObject.Position = UIManager.Instance!.WorldToUISpace(target.Position);
        var local = highlight.SceneObject.LocalPosition;
        // The 20 forward is depth only: the canvas draws flat and in hierarchy order.
        highlight.SceneObject.LocalPosition = local + new Vector3(0, yOffset, 20);
    }

    /// <summary>Puts the marker over a UI object, <paramref name="yOffset"/> world units higher.</summary>
    public void SetHighlightObjectUI(SceneObject target, float yOffset) =>
        highlight.SceneObject.Position = target.Position + Vector3.UnitY * yOffset;

    /// <summary>Hides the overlay.</summary>
    public virtual void TapScreen(PointerPress press) => SceneObject.SetActive(false);
}
