namespace Engine.UI;

/// <summary>
/// A pressable area: its rectangle, or any raycast target beneath it, takes the press. A click is a release
/// over the same button that took the press (see <see cref="UISystem"/>).
/// </summary>
public sealed class UIButton : UIWidget
{
    public bool Interactable = true;

    /// <summary>Scale of the button's branch while it is held down, the host's press reaction.</summary>
    public float PressScale = 0.92f;

    /// <summary>
    /// Listeners in the order added. They belong to this object only: copies of a template start without
    /// any, since a copied listener would still act on the template.
    /// </summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>Scale of the button's branch while the pointer is over it, the host's hover reaction.</summary>
    public float HoverScale = 1.08f;

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The pointer is over this button right now.</summary>
    public bool IsHovered { get; internal set; }

    protected internal override void OnDisable() => SceneObject.RequireRuntime().UI.CancelPress(this);
}
