/*
 * Creates the materials for the templates and hands them out by colour, theme and zone. AddTo is
 * the only way to get an instance: it first fills the mystery, figure, car and zone fields of the
 * given References, then wraps that object. The fixed materials live on the instance, while
 * Stickman, Car and Zone search the lists in References at each call, so replacing a list there
 * changes what they return. Those searches throw when no entry matches.
 */
using Engine.Rendering;

namespace Game.Templates;

/// <summary>The materials the templates are drawn with; one set per <see cref="References"/>, shared by every copy.</summary>
public sealed class TemplateMaterials
{
    TemplateMaterials(References references)
    {
        References = references;
    }

    public References References { get; }
    /// <summary>
    /// Initialisers run once per instance, so a second AddTo makes a second set of these materials
    /// rather than sharing the first.
    /// </summary>
    public Material Ink { get; } = new("Ink", TemplatePalette.Ink);
    public Material Mark { get; } = new("Mark", TemplatePalette.MarkColor);
    public Material Angry { get; } = new("Angry", TemplatePalette.Angry);
    public Material Trail { get; } = new("Trail", TemplatePalette.Trail);
    public Material Ring { get; } = new("Ring", TemplatePalette.Ring);
    public Material Cell { get; } = new("Cell", TemplatePalette.Cell);
    public Material BoardBase { get; } = new("BoardBase", TemplatePalette.BoardBase);
    public Material Generator { get; } = new("Generator", TemplatePalette.Generator);
    public Material Tray { get; } = new("Tray", TemplatePalette.Tray);
    public Material Lock { get; } = new("Lock", TemplatePalette.Lock);
    public Material Trim { get; } = new("Trim", TemplatePalette.Trim);
    public Material Tyre { get; } = new("Tyre", TemplatePalette.Tyre);
    public Material Glass { get; } = new("Glass", TemplatePalette.Glass);
    public Material Tunnel { get; } = new("Tunnel", TemplatePalette.Tunnel);

    /// <summary>Builds the colour, mystery and theme materials into <paramref name="references"/> and returns the whole set.</summary>
    public static TemplateMaterials AddTo(References references)
    {
        // Mystery has its own field because it is no StickmanColor, so Stickman cannot find it.
        references.mysteryMaterial = Outlined("Mystery", TemplatePalette.Mystery);
        // One entry per enum value keeps the lookup in Stickman from failing; a colour that
        // TemplatePalette.Of does not name gets its fallback green.
        references.materialData = [.. Enum.GetValues<StickmanColor>().Select(c => new MaterialData { color = c, material = Outlined($"Stickman{c}", TemplatePalette.Of(c)) })];
        // Cars share the figures' colours but get plain materials, without the outline properties.
        references.carMaterialData = [.. Enum.GetValues<StickmanColor>().Select(c => new MaterialData { color = c, material = new Material($"Car{c}", TemplatePalette.Of(c)) })];
        references.zoningData = [.. Enum.GetValues<Theme>().Select(Zoning)];
        return new TemplateMaterials(references);
    }

    /// <summary>The stickman material of <paramref name="color"/>.</summary>
    public Material Stickman(StickmanColor color) => References.materialData.First(m => m.color == color).material;

    /// <summary>The car material of <paramref name="color"/>.</summary>
    public Material Car(StickmanColor color) => References.carMaterialData.First(m => m.color == color).material;

    /// <summary>The material of one part of <paramref name="theme"/>.</summary>
    public Material Zone(Theme theme, ZoneName zone) =>
        References.zoningData.First(z => z.theme == theme).zoneMaterials.First(z => z.zone == zone).material;

    // Figures carry the outline width the game animates, starting thin.
    static Material Outlined(string name, Color color)
    {
        // A new material per call keeps an outline width set on one colour from reaching the
        // others.
        var material = new Material(name, color);
        material.SetFloat(ShaderProperty.OutlineWidth, 0f);
        material.SetColor(ShaderProperty.OutlineColor, TemplatePalette.Outline);
        return material;
    }

    static ZoningData Zoning(Theme theme)
    {
        var b = TemplatePalette.ThemeBase(theme);
        // Scales red, green and blue but keeps alpha: Theme1's green of 232/255, about 0.91,
        // becomes about 0.75 at 0.82.
        Color Shade(float k) => new(b.R * k, b.G * k, b.B * k, b.A);
        return new ZoningData
        {
            theme = theme,
            zoneMaterials =
            [
                Zone(ZoneName.WallDark, Shade(0.82f)),
                Zone(ZoneName.WallLight, Shade(1.04f)),
                Zone(ZoneName.Ground, b),
                Zone(ZoneName.GroundTop, Shade(0.93f)),
                Zone(ZoneName.GroundWall, Shade(0.78f)),
                Zone(ZoneName.GroundMiddle, Color.Lerp(b, Color.FromHex("9AA5B1"), 0.55f)),
            ],
        };

        // Within Zoning this local function hides the lookup method of the same name; it names
        // materials by theme and zone, such as Theme1WallDark.
        ZoneMaterial Zone(ZoneName zone, Color color) => new() { zone = zone, material = new Material($"{theme}{zone}", color) };
    }
}
