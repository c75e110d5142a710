namespace Engine.UI;

/// <summary>How much of an image is drawn: all of it, or the part given by its fill amount.</summary>
public enum ImageFillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
