using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The host's own colours; the world's colours come with the game's materials.</summary>
public static class Palette
{
    /// <summary>The clear colour before the game has a camera.</summary>
    public static readonly Color SkyBottom = new(214, 238, 255, 255);
    public static readonly Color White = new(255, 255, 255, 255);
}
