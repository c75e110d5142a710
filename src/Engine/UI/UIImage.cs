using Engine.Scenes;

namespace Engine.UI;

/// <summary>An image: a named sprite (or a plain rectangle when none) tinted by its colour.</summary>
public sealed class UIImage : UIGraphic, Tweening.IFillable
{
    [Authored] float fillAmount = 1f;

    /// <summary>Resource name of the sprite; null or empty draws a plain rectangle of the colour.</summary>
    public string? Sprite;

    public ImageFillMethod FillMethod;
    public ImageFillOrigin FillOrigin;

    /// <summary>Direction of a radial fill, as seen on screen.</summary>
    public bool FillClockwise = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect;

    /// <summary>Radius of rounded corners in canvas units; 0 for square corners.</summary>
    public float CornerRadius;

    /// <summary>The drawn part, 0..1 (clamped); ignored when <see cref="FillMethod"/> is None.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
}
