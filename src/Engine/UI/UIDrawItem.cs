using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One widget to draw: its rectangle in screen pixels, the alpha of its canvas groups (multiply the widget's
/// colour alpha by it) and the pixels per local unit in x and y (for font sizes and corner radii).
/// </summary>
public readonly record struct UIDrawItem(UIGraphic Graphic, Rect ScreenRect, float Alpha, Vector2 PixelScale);
