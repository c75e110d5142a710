using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// The track above the tray: four car places along x (place 0, the front, just right of the board's middle, where the
/// camera frames it; the queue runs off to the left, and cars come in from the left and leave to the right across the
/// view), a road on a ground slab with a top strip and a kerb, and one scenery per theme: land that reaches past every
/// edge of the view, and props beside the board and along the road.
/// </summary>
public static class RailsTemplate
{
    public const int PlaceCount = 4;
    public const float PlaceSpacing = 2.6f;
    /// <summary>Where the front car stands along the track.</summary>
    public const float FrontX = 1.1f;
    const float RoadLength = 90f;
    /// <summary>Where the track stands in its sub-level, above the tray.</summary>
    public static readonly Vector3 Position = new(0, 7.9f, 0);

    public static Rails Build(TemplateMaterials materials)
    {
        var root = SceneObject.Template("Rails");
        root.LocalPosition = Position;
        var rails = root.AddComponent<Rails>();

        rails.allRails = [.. Enumerable.Range(0, PlaceCount)
            .Select(i => Shapes.Empty(root, $"Rail{i}", new(FrontX - i * PlaceSpacing, 0, 0)).AddComponent<Rail>())];

        var theme = Theme.Theme1;
        rails.ground = Ground(root, "Ground", new(0, 0.6f, 0.3f), new(RoadLength, 4.4f, 0.4f), materials.Zone(theme, ZoneName.Ground));
        rails.groundMiddle = Ground(root, "GroundMiddle", new(0, 0, 0.06f), new(RoadLength, 1.5f, 0.1f), materials.Zone(theme, ZoneName.GroundMiddle));
        rails.groundTop = Ground(root, "GroundTop", new(0, 1.9f, 0.02f), new(RoadLength, 1.2f, 0.1f), materials.Zone(theme, ZoneName.GroundTop));
        rails.groundWall = Ground(root, "GroundWall", new(0, -0.8f, -0.05f), new(RoadLength, 0.25f, 0.2f), materials.Zone(theme, ZoneName.GroundWall));

        Tunnel(root, FrontX - BoardController.CarSpawnDistance, materials);
        rails.environments = [.. Enum.GetValues<Theme>().Select(t => Environment(root, t))];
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

    // Spots of the props, relative to the scenery (which stands just behind the road): along the road's far side (low
    // enough that the finish view, running along with the train, sees them under the finish road, not over it) and a
    // row further back, either side of the finish road, and one behind it, and beside the board's walls on either side, where a portrait view
    // shows them at its edges.
    static readonly Vector2[] PropSpots =
    [
        new(-9f, -0.6f), new(-4.6f, -0.3f), new(4.8f, -0.5f), new(9.4f, -0.7f),
        new(-7f, 3.4f), new(-2.2f, 4.1f), new(2.4f, 3.7f), new(7.2f, 4.4f),
        new(-4.4f, 6.6f), new(0.2f, 7.4f), new(4.6f, 6.9f), new(-6.6f, 8.8f), new(-2.6f, 9.9f), new(3.2f, 10.4f), new(6.9f, 9.2f),
        new(-9.6f, -5.6f), new(9.8f, -6.2f), new(-9.2f, -10.5f), new(9.3f, -11f), new(-10f, -15.5f), new(10.2f, -16f),
    ];

    // The theme's land under and around everything, and its props: trees and bushes, parasols and dunes, snowmen and
    // firs, pumpkins and maples, crystals and rocks.
    static SceneObject Environment(SceneObject root, Theme theme)
    {
        var environment = Shapes.Empty(root, $"Environment{(int)theme + 1}", new(0, 2f, 0));
        var land = Shapes.Part(environment, "Land", MeshKind.Cube, new(0, -12f, 0.55f), new(RoadLength, 76f, 0.5f),
            new Material($"{theme}Land", TemplatePalette.ThemeLand(theme)));
        land.CastShadows = false;
        var accent = new Material($"{theme}Prop", TemplatePalette.ThemeProp(theme));
        var second = new Material($"{theme}PropTrim", TemplatePalette.ThemePropTrim(theme));
        for (int i = 0; i < PropSpots.Length; i++)
        {
            var prop = Shapes.Empty(environment, "Prop", new(PropSpots[i].X, PropSpots[i].Y, 0f));
            // Alternate the two props of the theme and vary their size a little.
            var size = 0.85f + 0.15f * (i % 3);
            prop.LocalScale = Vector3.One * size;
            Prop(prop, theme, i % 2 == 0, accent, second);
        }
        return environment;
    }

    static void Prop(SceneObject prop, Theme theme, bool first, Material accent, Material second)
    {
        void Part(MeshKind kind, Vector3 at, Vector3 scale, Material material, Vector3 euler = default) =>
            Shapes.Turned(prop, "Part", kind, at, scale, euler, material);
        var upright = new Vector3(-90, 0, 0);
        switch (theme, first)
        {
            case (Theme.Theme1, true): // a round-topped tree
                Part(MeshKind.Cylinder, new(0, 0, -0.4f), new(0.22f, 0.8f, 0.22f), second, upright);
                Part(MeshKind.Sphere, new(0, 0, -1.2f), new(1.2f, 1.2f, 1.1f), accent);
                break;
            case (Theme.Theme1, false): // a bush
                Part(MeshKind.Sphere, new(0, 0, -0.35f), new(1.1f, 0.9f, 0.75f), accent);
                break;
            case (Theme.Theme2, true): // a parasol
                Part(MeshKind.Cylinder, new(0, 0, -0.6f), new(0.08f, 1.2f, 0.08f), second, upright);
                Part(MeshKind.Cone, new(0, 0, -1.35f), new(1.5f, 0.5f, 1.5f), accent, upright);
                break;
            case (Theme.Theme2, false): // a dune
                Part(MeshKind.Sphere, new(0, 0, 0f), new(1.8f, 1.1f, 0.7f), second);
                break;
            case (Theme.Theme3, true): // a snowman
                Part(MeshKind.Sphere, new(0, 0, -0.4f), new(0.8f, 0.8f, 0.8f), accent);
                Part(MeshKind.Sphere, new(0, 0, -1f), new(0.55f, 0.55f, 0.55f), accent);
                Part(MeshKind.Cone, new(0, -0.3f, -1f), new(0.1f, 0.3f, 0.1f), second, new(90, 0, 0));
                break;
            case (Theme.Theme3, false): // a snowy fir
                Part(MeshKind.Cone, new(0, 0, -0.9f), new(1.2f, 1.8f, 1.2f), second, upright);
                break;
            case (Theme.Theme4, true): // a pumpkin
                Part(MeshKind.Sphere, new(0, 0, -0.35f), new(0.95f, 0.95f, 0.7f), accent);
                Part(MeshKind.Cylinder, new(0, 0, -0.75f), new(0.1f, 0.25f, 0.1f), second, upright);
                break;
            case (Theme.Theme4, false): // a maple
                Part(MeshKind.Cylinder, new(0, 0, -0.4f), new(0.22f, 0.8f, 0.22f), second, upright);
                Part(MeshKind.Cone, new(0, 0, -1.3f), new(1.3f, 1.2f, 1.3f), accent, upright);
                break;
            case (_, true): // a crystal
                Part(MeshKind.Cone, new(0, 0, -0.7f), new(0.6f, 1.4f, 0.6f), accent, upright);
                Part(MeshKind.Cone, new(0.4f, 0.1f, -0.4f), new(0.35f, 0.8f, 0.35f), second, new(-90, 0, 20));
                break;
            default: // a rock
                Part(MeshKind.RoundedCube, new(0, 0, -0.25f), new(0.9f, 0.7f, 0.5f), second, new(0, 0, 25));
                break;
        }
    }
}
