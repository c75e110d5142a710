using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The toy world's colours.</summary>
public static class Palette
{
    /// <summary>Figure and car colours in the game's colour order: red, orange, yellow, pink, blue, purple, green.</summary>
    public static readonly Color[] Figures =
    [
        new(238, 64, 70, 255), new(255, 148, 40, 255), new(255, 214, 46, 255), new(255, 112, 182, 255),
        new(52, 142, 245, 255), new(150, 88, 230, 255), new(70, 200, 96, 255),
    ];

    public static readonly Color SkyBottom = new(214, 238, 255, 255);
    public static readonly Color Ground = new(168, 226, 160, 255);
    public static readonly Color Ink = new(38, 34, 58, 255);
    public static readonly Color White = new(255, 255, 255, 255);
}
