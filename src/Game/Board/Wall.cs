using Engine.Rendering;

namespace Game.Board;

/// <summary>A wall or corner piece; its theme decides the materials of two slots of its renderer.</summary>
public sealed class Wall : Component
{
    /// <summary>The slot of the renderer's material list that takes the theme's dark wall material.</summary>
    public int darkIndex;
    /// <summary>The slot that takes the theme's light wall material.</summary>
    public int lightIndex;
    /// <summary>The piece's renderer, taken when the piece is created.</summary>
    [NonSerialized] public MeshRenderer? meshRenderer;

    protected override void Awake() => meshRenderer = GetComponentInChildren<MeshRenderer>(includeInactive: true);

    /// <summary>Puts the theme's dark and light wall materials into their slots.</summary>
    public void SetTheme(Theme theme)
    {
        var renderer = meshRenderer ?? throw new InvalidOperationException($"Wall piece '{SceneObject.Name}' has no renderer.");
        var references = References.Required;
        var zone = references.zoningData.FirstOrDefault(z => z.theme == theme)
            ?? throw new InvalidOperationException($"The zoning table has no entry for {theme}.");
        List<Material> materials = [.. renderer.Materials];
        materials[darkIndex] = Material(zone, ZoneName.WallDark);
        materials[lightIndex] = Material(zone, ZoneName.WallLight);
        renderer.Materials = materials;
    }

    static Material Material(ZoningData zone, ZoneName name) =>
        zone.zoneMaterials.FirstOrDefault(m => m.zone == name)?.material
            ?? throw new InvalidOperationException($"The zoning entry of {zone.theme} has no {name} material.");
}
