using Engine.Rendering;

/// <summary>
/// The track above the tray: four car places along x (place 0, the front, on the right; cars come in from the left
/// and leave to the right), a road on a ground slab with a top strip and a kerb, and one small scenery per theme.
/// </summary>
public static class RailsTemplate
{
    public const int PlaceCount = 4;
    public const float PlaceSpacing = 2.6f;
    /// <summary>Where the track stands in its sub-level, above the tray.</summary>
    public static readonly Vector3 Position = new(0, 9.6f, 0);

    public static Rails Build(TemplateMaterials materials)
    {
        var root = SceneObject.Template("Rails");
        root.LocalPosition = Position;
        var rails = root.AddComponent<Rails>();

        var front = PlaceSpacing * (PlaceCount - 1) / 2;
        rails.allRails = [.. Enumerable.Range(0, PlaceCount)
            .Select(i => Shapes.Empty(root, $"Rail{i}", new(front - i * PlaceSpacing, 0, 0)).AddComponent<Rail>())];

        var theme = Theme.Theme1;
        rails.ground = Ground(root, "Ground", new(0, 0.6f, 0.3f), new(24f, 4.4f, 0.4f), materials.Zone(theme, ZoneName.Ground));
        rails.groundMiddle = Ground(root, "GroundMiddle", new(0, 0, 0.06f), new(24f, 1.5f, 0.1f), materials.Zone(theme, ZoneName.GroundMiddle));
        rails.groundTop = Ground(root, "GroundTop", new(0, 1.9f, 0.02f), new(24f, 1.2f, 0.1f), materials.Zone(theme, ZoneName.GroundTop));
        rails.groundWall = Ground(root, "GroundWall", new(0, -1.05f, -0.05f), new(24f, 0.25f, 0.2f), materials.Zone(theme, ZoneName.GroundWall));

        Tunnel(root, front - BoardController.CarSpawnDistance, materials);
        rails.environments = [.. Enum.GetValues<Theme>().Select(t => Environment(root, t, materials))];
        for (int i = 0; i < rails.environments.Length; i++) rails.environments[i].SetActive(i == 0);
        return rails;
    }

    static MeshRenderer Ground(SceneObject root, string name, Vector3 position, Vector3 scale, Material material)
    {
        var piece = Shapes.Part(root, name, MeshKind.RoundedCube, position, scale, material);
        piece.CastShadows = false;
        return piece;
    }

    // The cars not yet on the track wait where they appear: inside a tunnel, which they leave by its mouth on the right.
    static void Tunnel(SceneObject root, float x, TemplateMaterials materials)
    {
        var tunnel = Shapes.Empty(root, "Tunnel", new(x, 0, 0));
        Shapes.Part(tunnel, "Vault", MeshKind.RoundedCube, new(-0.3f, 0, -0.7f), new(3.2f, 1.9f, 1.4f), materials.Tunnel).CastShadows = false;
        Shapes.Part(tunnel, "Mouth", MeshKind.Cube, new(1.31f, 0, -0.55f), new(0.02f, 1.3f, 1.05f), materials.Ink).CastShadows = false;
    }

    // A few props beyond the road, in the theme's mood: trees, dunes, snowmen, pumpkins, crystals.
    static SceneObject Environment(SceneObject root, Theme theme, TemplateMaterials materials)
    {
        var environment = Shapes.Empty(root, $"Environment{(int)theme + 1}", new(0, 2f, 0));
        var accent = new Material($"{theme}Prop", TemplatePalette.ThemeProp(theme));
        var kind = theme switch
        {
            Theme.Theme1 => MeshKind.Cone,
            Theme.Theme2 => MeshKind.Sphere,
            Theme.Theme3 => MeshKind.Sphere,
            Theme.Theme4 => MeshKind.RoundedCube,
            _ => MeshKind.Cone,
        };
        foreach (var x in new[] { -9f, -5.5f, 6f, 9.5f })
            Shapes.Turned(environment, "Prop", kind, new(x, 0, -0.45f), new(0.9f, 0.9f, 0.9f), new(-90, 0, 0), accent);
        return environment;
    }
}
