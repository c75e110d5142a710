using Engine.UI;

namespace Game.Tutorials;

/// <summary>
/// A first-use overlay: a marker over the thing to press. The next finger down anywhere hides it; the overlay
/// catches no touches itself, so that touch also reaches what lies beneath.
/// </summary>
public class Tutorial : Component
{
    public UIRect highlight = null!;
    public TutorialType type;
    /// <summary>The hole in the dim; when set, it is fitted to a world target's cell or to a UI target's shown size.</summary>
    public UIRect? spot;
    // The target the marker follows while it shows, a world object (which moves on the screen when the window changes
    // shape) or a UI one (a power-up button changes size between sub-levels), and how far above it.
    SceneObject? worldTarget, uiTarget;
    float worldOffset, uiOffset;

    // Half way up a stickman, and half a cell to the side: a cell is one unit wide.
    static readonly Vector3 FigureMiddle = new(0f, 0f, -0.5f);
    static readonly Vector3 HalfCell = new(0.5f, 0f, 0f);
    // The hole's width in cells: the figure's head and shoulders fit, its neighbours stay dim.
    const float SpotCells = 1.1f;
    // The hole around a button: its body and the shadow beneath it.
    const float SpotAroundButton = 1.2f;

    public TutorialType Type => type;

    /// <summary>Listens for the touch that ends the overlay.</summary>
    protected override void OnEnable() => Runtime.Input.FingerDown += TapScreen;

    protected override void OnDisable() => Runtime.Input.FingerDown -= TapScreen;

    /// <summary>
    /// Puts the marker over a world object, <paramref name="yOffset"/> canvas units higher; the hole, if any, is
    /// centred on the object's figure and as wide as its cell.
    /// </summary>
    public void SetHighlightObject(SceneObject target, float yOffset)
    {
        (worldTarget, worldOffset, uiTarget) = (target, yOffset, null);
        FollowTarget();
    }

    void PlaceOver(SceneObject target, float yOffset)
    {
        var feet = Local(target.Position);
        if (spot != null)
        {
            var middle = Local(target.Position + FigureMiddle);
            var width = Vector3.Distance(Local(target.Position + FigureMiddle - HalfCell), Local(target.Position + FigureMiddle + HalfCell));
            spot.SizeDelta = new Vector2(width * SpotCells);
            spot.AnchoredPosition = new Vector2(middle.X - feet.X, middle.Y - feet.Y - yOffset);
        }
        // The 20 forward is depth only: the canvas draws flat and in hierarchy order.
        highlight.SceneObject.LocalPosition = feet + new Vector3(0, yOffset, 20);
    }

    // A world point in the marker's parent's (canvas) units.
    Vector3 Local(Vector3 world)
    {
        var ui = UIManager.Required.WorldToUISpace(world);
        return highlight.SceneObject.Parent?.InverseTransformPoint(ui) ?? ui;
    }

    /// <summary>
    /// Puts the marker over a UI object, <paramref name="yOffset"/> world units higher, for as long as the overlay
    /// shows; the hole, if any, is a little larger than the object as shown.
    /// </summary>
    public void SetHighlightObjectUI(SceneObject target, float yOffset)
    {
        (uiTarget, uiOffset, worldTarget) = (target, yOffset, null);
        FollowTarget();
    }

    protected override void LateUpdate() => FollowTarget();

    void FollowTarget()
    {
        if (worldTarget != null) PlaceOver(worldTarget, worldOffset);
        if (uiTarget == null) return;
        highlight.SceneObject.Position = uiTarget.Position + Vector3.UnitY * uiOffset;
        if (spot != null && uiTarget.GetComponent<UIRect>()?.GetCanvasRect().Size is { } shown)
            spot.SizeDelta = new Vector2(MathF.Max(shown.X, shown.Y) * SpotAroundButton);
    }

    /// <summary>Hides the overlay.</summary>
    public virtual void TapScreen(PointerPress press) => SceneObject.SetActive(false);
}
