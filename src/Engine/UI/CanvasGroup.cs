using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Fades and gates a whole branch of the UI: alpha multiplies down the hierarchy, and either flag
/// switched off on any group above a widget switches it off for that widget.
/// </summary>
public sealed class CanvasGroup : Component, Tweening.IFadable
{
    [Authored] float alpha = 1f;

    /// <summary>0..1; values outside are clamped. A branch at 0 is neither drawn nor hit.</summary>
    public float Alpha { get => alpha; set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    /// <summary>When false, buttons beneath still block the pointer but cannot be pressed.</summary>
    public bool Interactable = true;

    /// <summary>When false, nothing beneath counts as being under the pointer.</summary>
    public bool BlocksRaycasts = true;
}
