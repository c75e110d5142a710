namespace Engine.UI;

/// <summary>
/// The edge a fill starts from. Horizontal fills use Left or Right (others count as Left), vertical fills
/// Bottom or Top (others count as Bottom); a radial fill starts at the middle of the given edge.
/// </summary>
public enum ImageFillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
