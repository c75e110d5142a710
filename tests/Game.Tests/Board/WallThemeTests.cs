/*
 * Checks that a wall swaps its dark and light materials for those of a theme and leaves its other
 * slots alone. The first two tests use small hand-made pieces, one with complete zoning data and
 * one with gaps that must raise an error. The last builds a whole board from the game's own
 * templates and inspects each wall on it. Expected materials are looked up in the same zoningData
 * the references carry, so they are compared as objects and not by name.
 */
using Engine;
using Engine.Rendering;
using Engine.Scenes;

public class WallThemeTests
{
    /// <summary>
    /// Dark is set to slot 2 and light to slot 0, the reverse of their usual reading order, so code
    /// that ignored the indices and filled the slots in sequence would fail.
    /// </summary>
    [Theory]
    [InlineData(Theme.Theme1)]
    [InlineData(Theme.Theme5)]
    public void A_wall_takes_its_themes_dark_and_light_materials_at_its_two_indices(Theme theme)
    {
        var runtime = new Runtime();
        var references = new References();
        NodeTemplates.AddTo(references, TemplateMaterials.AddTo(references));
        runtime.Resources.Register(references);
        // Sits in slot 1, which neither index names, and must therefore survive SetTheme.
        var keep = new Material("keep");
        var template = SceneObject.Template("Piece");
        (template.AddComponent<Wall>().darkIndex, template.GetComponent<Wall>()!.lightIndex) = (2, 0);
        Shapes.Part(template, "Block", MeshKind.RoundedCube, default, System.Numerics.Vector3.One, new Material("a"), keep, new Material("c"));

        var wall = SceneObject.Instantiate(template).GetComponent<Wall>()!;
        wall.SetTheme(theme);

        var zone = references.zoningData.First(z => z.theme == theme).zoneMaterials;
        Material Of(ZoneName name) => zone.First(z => z.zone == name).material;
        Assert.Equal([Of(ZoneName.WallLight), keep, Of(ZoneName.WallDark)], wall.meshRenderer!.Materials);
        // The theme is set on the instance only; the template must still hold its first three
        // materials, or later copies would start out painted.
        Assert.Equal(["a", "keep", "c"], template.GetComponentInChildren<MeshRenderer>()!.Materials.Select(m => m.Name));
    }

    /// <summary>
    /// Covers two different gaps: Theme2 has an entry but no WallLight material in it, while Theme3
    /// has no entry at all. The message must name whichever is missing.
    /// </summary>
    [Fact]
    public void A_theme_without_its_wall_material_is_refused_by_name()
    {
        var runtime = new Runtime();
        runtime.Resources.Register(new References
        {
            zoningData = [new ZoningData { theme = Theme.Theme2, zoneMaterials = [new ZoneMaterial { zone = ZoneName.WallDark, material = new Material("d") }] }],
        });
        var piece = new SceneObject("Piece");
        piece.AddComponent<MeshRenderer>().Materials = [new Material("a"), new Material("b")];
        var wall = piece.AddComponent<Wall>();
        wall.lightIndex = 1;

        Assert.Contains("WallLight", Assert.Throws<InvalidOperationException>(() => wall.SetTheme(Theme.Theme2)).Message);
        Assert.Contains("Theme3", Assert.Throws<InvalidOperationException>(() => wall.SetTheme(Theme.Theme3)).Message);
    }

    [Theory]
    [InlineData(Theme.Theme2)]
    [InlineData(Theme.Theme4)]
    public void The_shipped_walls_of_a_built_board_show_its_theme_with_one_renderer_each(Theme theme)
    {
        var references = GameTemplates.CreateReferences();
        var (_, controller) = TestBoard.NewGame(references: references);
        var level = LevelReader.ParseLevel(TestBoard.LevelJson(["#..#", "....", ".#.."]), "themed.json");
        // The theme goes onto the loaded sub-level before InstantiateSubLevel, because the walls
        // are built and painted from it there.
        level.subLevels[0].GetComponent<LevelTemplate>()!.theme = theme;
        controller.LoadedLevel = level;
        controller.InstantiateSubLevel(0);

        var zone = references.zoningData.First(z => z.theme == theme).zoneMaterials;
        Material Of(ZoneName name) => zone.First(z => z.zone == name).material;
        var walls = controller.CurrentLevelTemplate!.SceneObject.Children.Single(c => c.Name == "Walls").GetComponentsInChildren<Wall>();
        // Some walls must end with the dark material and others with the light one, so the shipped
        // pieces do not share one slot order and each has to carry correct indices.
        Assert.Contains(walls, w => w.meshRenderer!.Materials[^1] == Of(ZoneName.WallDark));
        Assert.Contains(walls, w => w.meshRenderer!.Materials[^1] == Of(ZoneName.WallLight));
        Assert.All(walls, w =>
        {
            // Looks through the wall's whole hierarchy, so a second renderer on a child object
            // would fail too.
            Assert.Single(w.SceneObject.GetComponentsInChildren<MeshRenderer>());
            Assert.Same(Of(ZoneName.WallDark), w.meshRenderer!.Materials[w.darkIndex]);
            Assert.Same(Of(ZoneName.WallLight), w.meshRenderer.Materials[w.lightIndex]);
        });
    }
}
