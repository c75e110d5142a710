using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// The game's colours. The seven figure colours and the mystery grey are bright toy colours set apart in lightness as
/// well as hue, so that they stay apart for players with any common colour-vision deficiency (the palette test checks
/// the distances); each colour also has its own shape mark for the last bit of doubt. Primitives that have an axis (capsule, cylinder, cone, torus) run along
/// their local y, a cone's tip at +y.
/// </summary>
public static class TemplatePalette
{
    public static Color Of(StickmanColor color) => color switch
    {
        StickmanColor.Red => Color.FromHex("F2413C"),
        StickmanColor.Orange => Color.FromHex("FE9717"),
        StickmanColor.Yellow => Color.FromHex("FFD83A"),
        StickmanColor.Pink => Color.FromHex("FF6BC0"),
        StickmanColor.Blue => Color.FromHex("2F86FF"),
        StickmanColor.Purple => Color.FromHex("844FD4"),
        _ => Color.FromHex("2ECC6A"),
    };

    /// <summary>Dot, diamond, triangle, ring, dash, square, upside-down triangle.</summary>
    public static MarkShape Mark(StickmanColor color) => color switch
    {
        StickmanColor.Red => new(MeshKind.Sphere, Vector3.Zero, new(0.16f, 0.16f, 0.16f)),
        StickmanColor.Orange => new(MeshKind.Cube, new(0, 45, 0), new(0.13f, 0.04f, 0.13f)),
        StickmanColor.Yellow => new(MeshKind.Cone, new(-90, 0, 0), new(0.18f, 0.18f, 0.18f)),
        StickmanColor.Pink => new(MeshKind.Torus, Vector3.Zero, new(0.18f, 0.06f, 0.18f)),
        StickmanColor.Blue => new(MeshKind.Capsule, new(0, 0, 90), new(0.07f, 0.2f, 0.07f)),
        StickmanColor.Purple => new(MeshKind.Cube, Vector3.Zero, new(0.14f, 0.04f, 0.14f)),
        _ => new(MeshKind.Cone, new(90, 0, 0), new(0.18f, 0.18f, 0.18f)),
    };

    public static readonly Color Mystery = Color.FromHex("8B8E9D");
    /// <summary>The glow around a stickman that can leave now.</summary>
    public static readonly Color Outline = Color.FromHex("FFFFFF");
    public static readonly Color Ink = Color.FromHex("2B2D42");
    public static readonly Color MarkColor = Color.FromHex("FFFFFF");
    public static readonly Color Angry = Color.FromHex("FF3B30");
    public static readonly Color Trail = new(1f, 1f, 1f, 0.45f);
    /// <summary>The soft ring under the feet of a stickman that can leave now.</summary>
    public static readonly Color Ring = new(1f, 0.97f, 0.78f, 0.8f);
    /// <summary>A soft slate, so the white glow of a stickman that can leave reads against it.</summary>
    public static readonly Color Cell = Color.FromHex("C8D3EC");
    public static readonly Color BoardBase = Color.FromHex("A9BFF2");
    public static readonly Color Generator = Color.FromHex("4A5568");
    public static readonly Color Tray = Color.FromHex("FFE7B8");
    public static readonly Color Lock = Color.FromHex("FFC93C");
    public static readonly Color Tunnel = Color.FromHex("B8C2D6");
    public static readonly Color Trim = Color.FromHex("F8F9FA");
    public static readonly Color Tyre = Color.FromHex("3D405B");
    public static readonly Color Glass = new(0.75f, 0.9f, 1f, 0.8f);

    /// <summary>The props of each theme, in a stronger tone of it: trees, parasols, snowmen, pumpkins, crystals.</summary>
    public static Color ThemeProp(Theme theme) => theme switch
    {
        Theme.Theme1 => Color.FromHex("4CC46A"),
        Theme.Theme2 => Color.FromHex("FF7A6B"),
        Theme.Theme3 => Color.FromHex("FFFFFF"),
        Theme.Theme4 => Color.FromHex("FF9448"),
        _ => Color.FromHex("B48CF2"),
    };

    /// <summary>The second colour of the props: trunks, sand, carrots, stems, rock.</summary>
    public static Color ThemePropTrim(Theme theme) => theme switch
    {
        Theme.Theme1 => Color.FromHex("9C6B4A"),
        Theme.Theme2 => Color.FromHex("F7E0A3"),
        Theme.Theme3 => Color.FromHex("7FB6D9"),
        Theme.Theme4 => Color.FromHex("8A5A3C"),
        _ => Color.FromHex("8C7FB0"),
    };

    /// <summary>The land around each theme's board: grass, sand, snow, autumn meadow, dusk heath.</summary>
    public static Color ThemeLand(Theme theme) => theme switch
    {
        Theme.Theme1 => Color.FromHex("9ED89A"),
        Theme.Theme2 => Color.FromHex("F2D9A0"),
        Theme.Theme3 => Color.FromHex("EAF4FB"),
        Theme.Theme4 => Color.FromHex("E9B98F"),
        _ => Color.FromHex("C7B5E6"),
    };

    /// <summary>Soft pastel grounds and walls per theme: meadow, beach, snow, peach, lavender.</summary>
    public static Color ThemeBase(Theme theme) => theme switch
    {
        Theme.Theme1 => Color.FromHex("BFE8C8"),
        Theme.Theme2 => Color.FromHex("F6E3B4"),
        Theme.Theme3 => Color.FromHex("D6ECF7"),
        Theme.Theme4 => Color.FromHex("F9D5C2"),
        _ => Color.FromHex("E2D6F3"),
    };
}
