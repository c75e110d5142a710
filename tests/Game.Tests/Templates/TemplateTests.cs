/*
 * Checks the templates that GameTemplates.CreateReferences hands to the game: that they are
 * complete and that their object trees have the shape other code depends on. Most tests only
 * inspect the fresh References. The two that make copies first register it in a new Runtime, and
 * the colour test also runs frames through a HeadlessHost so that components can react. xUnit
 * creates the class anew for each test case, so each case works on its own References.
 */
using System.Reflection;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Splines;
using Engine.Timing;

public class TemplateTests
{
    readonly References references = GameTemplates.CreateReferences();

    [Fact]
    public void Every_reference_is_set()
    {
        // Reflection covers a newly added public field without a change here. An empty collection
        // counts as unset, and collecting the names makes a failure say which fields are missing.
        var unset = typeof(References).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.GetValue(references) is null or System.Collections.ICollection { Count: 0 })
            .Select(f => f.Name);

        Assert.Empty(unset);
    }

    [Fact]
    public void Every_colour_and_theme_has_its_materials()
    {
        var colors = Enum.GetValues<StickmanColor>();
        foreach (var table in new[] { references.materialData, references.carMaterialData })
        {
            // This comparison is ordered: each table must list its materials in the order of the
            // enum, once per colour. The next line then rules out two colours sharing one shade.
            Assert.Equal(colors, table.Select(m => m.color));
            Assert.Equal(colors.Length, table.Select(m => m.material.Color).Distinct().Count());
        }
        // The mystery material is wrapped in a MaterialData only so that it passes through the
        // same outline check as the others.
        Assert.All(references.materialData.Append(new MaterialData { material = references.mysteryMaterial! }),
            m => Assert.True(m.material.Properties.HasFloat(ShaderProperty.OutlineWidth), m.material.Name));
        Assert.DoesNotContain(references.mysteryMaterial!.Color, references.materialData.Select(m => m.material.Color));
        Assert.Equal(colors.Length, colors.Select(TemplatePalette.Mark).Distinct().Count());
        // Single fails if a theme has no entry or two. Sorting both sides lets the zones come in
        // any order but demands each exactly once.
        foreach (var theme in Enum.GetValues<Theme>())
            Assert.Equal(Enum.GetValues<ZoneName>().Order(), references.zoningData.Single(z => z.theme == theme).zoneMaterials.Select(z => z.zone).Order());
    }

    [Fact]
    public void The_stickman_has_its_model_first_and_every_part_the_game_reaches()
    {
        // The stickman is reached in two ways, as a bare prefab and as the slot attached to its
        // node, and both must have the same build.
        foreach (var root in new[] { references.stickmanPrefab!, references.stickmanNode!.attachedSlot!.SceneObject })
        {
            var stickman = root.GetComponent<StickmanSlot>()!;
            var model = root.GetChild(0);
            Assert.Equal(StickmanTemplate.Model, model.Name);
            Assert.Same(model, stickman.meshRenderer!.SceneObject.Parent);
            Assert.Same(root.GetComponent<BoxCollider>(), stickman.collider);
            var animator = root.GetComponentInChildren<Animator>(includeInactive: true)!;
            Assert.All(new[] { "Idle", "Walk", "Jump", "Sit", "MysteryOpen" }, s => Assert.True(animator.HasState(s), s));
            // These parts must hang directly on the root, beside the model and not below it, so
            // that moving or turning the model does not carry them along.
            foreach (var part in new[] { stickman.angryFace, stickman.faceTarget, stickman.mysteryMark, stickman.trail })
                Assert.Same(root, part!.Parent);
            Assert.False(stickman.angryFace!.ActiveSelf);
            Assert.False(stickman.mysteryMark!.ActiveSelf);
        }
    }

    [Fact]
    public void The_generator_turns_its_first_child_and_shows_its_count()
    {
        // The cast gives null for any other kind of slot, which the next line reports.
        var generator = references.generatorNode!.attachedSlot as GeneratorSlot;
        Assert.NotNull(generator);
        Assert.Equal(GeneratorTemplate.Visual, generator.SceneObject.GetChild(0).Name);
        // The count must not be a child of the part that turns, or it would turn with it.
        Assert.NotSame(generator.SceneObject.GetChild(0), generator.generatorText!.SceneObject.Parent);
        Assert.True(generator.SceneObject.GetComponent<Animator>()!.HasState("GeneratorTrigger"));
    }

    [Fact]
    public void Car_model_k_holds_k_plus_one_seats_each_with_both_markers_and_a_two_material_body()
    {
        var car = references.car!.GetComponent<Car>()!;
        Assert.Equal(6, car.carModels.Length);
        // The index is one less than the number of seats: carModels[0] has one seat and
        // carModels[5] has six.
        for (int k = 0; k < car.carModels.Length; k++)
        {
            var model = car.carModels[k];
            var seats = model.GetComponentsInChildren<Seat>(includeInactive: true);
            Assert.Equal(k + 1, seats.Count);
            Assert.All(seats, s =>
            {
                Assert.Same(s.SceneObject, s.seatPosition!.Parent);
                Assert.Same(s.SceneObject, s.jumpPosition!.Parent);
                Assert.NotNull(s.GetComponentInChildren<MeshRenderer>(includeInactive: true));
                // Jump points lie beside the car on the board's side.
                Assert.True(s.jumpPosition.Position.Y < -0.5f);
            });
            // The colour goes into the second material, as the copy test below does with
            // Materials[1], so a body with one material could not be coloured.
            Assert.True(model.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Materials.Count >= 2);
            Assert.Single(model.skins, s => s.ActiveSelf);
            // Only the three-seat model starts active. The copy test below relies on this, as it
            // searches carModels[2] without including inactive objects.
            Assert.Equal(k == 2, model.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_tray_place_can_be_unlocked_only_through_its_locked_sign()
    {
        var place = references.traySlot!.GetComponent<TraySlot>()!;
        var button = place.SceneObject.GetComponentInChildren<UnlockTrayButton>(includeInactive: true)!;
        Assert.NotNull(button.GetComponent<BoxCollider>());
        Assert.NotNull(button.SceneObject.GetComponentInParent<TraySlot>(includeInactive: true));
        // The button has to lie below the locked sign, so hiding the sign on unlocking also takes
        // the button away. Ancestors starts at the parent, so a button placed on the sign object
        // itself would fail.
        Assert.Contains(place.lockedIcon!, Ancestors(button.SceneObject));
    }

    [Fact]
    public void The_rails_have_four_places_front_first_their_ground_and_one_scenery_per_theme()
    {
        var rails = references.rails!.GetComponent<Rails>()!;
        Assert.True(rails.allRails.Length >= 4);
        var xs = rails.allRails.Select(r => r.SceneObject.LocalPosition.X).ToArray();
        // Descending X means that index 0 is the front place and the last index the rearmost.
        Assert.Equal(xs.OrderDescending(), xs);
        // The longest cars fit between neighbouring places, and queued cars wait 10 units behind the front place, clear of the last one.
        var longest = CarTemplate.Length(6);
        Assert.True(xs[0] - xs[1] >= longest);
        // Compares the nose of a queued car with the tail of a car on the last place, both centred
        // on their positions. With places at 6, 4, 2 and 0 and a length of 2, that is 6 - 10 + 1 =
        // -3 against 0 - 1 = -1, which is clear. The 0.01 allows for rounding.
        Assert.True(xs[0] - 10f + longest / 2 <= xs[^1] - longest / 2 + 0.01f);
        Assert.All(new[] { rails.ground, rails.groundMiddle, rails.groundTop, rails.groundWall }, Assert.NotNull);
        Assert.Equal(Enum.GetValues<Theme>().Length, rails.environments.Length);
        Assert.Single(rails.environments, e => e.ActiveSelf);
    }

    [Fact]
    public void The_finished_car_has_a_coloured_body_seats_passengers_hidden_trails_and_a_follower()
    {
        var finalCar = references.finalCar!.GetComponent<FinalCar>()!;
        Assert.True(finalCar.meshRenderer!.Materials.Count >= 2);
        Assert.NotEmpty(finalCar.seats);
        Assert.NotEmpty(finalCar.stickmanRenderers);
        Assert.All(finalCar.trails, t => Assert.False(t.ActiveSelf));
        Assert.NotNull(finalCar.GetComponent<SplineFollower>());
    }

    [Fact]
    public void Copies_of_the_templates_point_into_themselves()
    {
        new Runtime().Resources.Register(references);
        foreach (var template in new[] { references.stickmanPrefab!, references.car!, references.traySlot!, references.rails!, references.finalCar! })
        {
            var copy = SceneObject.Instantiate(template);
            // Any object found through a public field must be in this set. A field still pointing
            // at the template would let one copy change the template and, through it, other
            // copies. Null fields yield no targets and pass.
            var inside = copy.SelfAndDescendants().ToHashSet();
            foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true))
                foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    foreach (var target in Targets(field.GetValue(component)))
                        Assert.True(inside.Contains(target), $"{template.Name}: {component.GetType().Name}.{field.Name} points outside the copy");
        }
    }

    public static TheoryData<StickmanColor> Colors => [.. Enum.GetValues<StickmanColor>()];

    [Theory]
    [MemberData(nameof(Colors))]
    public void A_copy_marks_the_colour_it_is_given_and_no_mark_for_a_mystery(StickmanColor color)
    {
        var runtime = new Runtime();
        runtime.Resources.Register(references);
        var stickman = SceneObject.Instantiate(references.stickmanPrefab!).GetComponent<StickmanSlot>()!;
        var car = SceneObject.Instantiate(references.car!).GetComponent<Car>()!;
        var carBody = car.carModels[2].GetComponentInChildren<MeshRenderer>()!;
        var host = new HeadlessHost(runtime);

        // The stickman gets a copy of the material and the car the table's own instance, so the
        // mark must be found for both and cannot depend on the material being the same object.
        stickman.meshRenderer!.Material = references.materialData.Single(m => m.color == color).material.Copy();
        carBody.Materials[1] = references.carMaterialData.Single(m => m.color == color).material;
        // The marks are read only after a frame, which gives the components the chance to notice
        // the new materials.
        host.RunFrames(1);

        foreach (var owner in new[] { stickman.SceneObject, car.carModels[2].SceneObject })
        {
            var mark = owner.GetComponentInChildren<ColorMark>()!.mark!;
            Assert.True(mark.Visible);
            Assert.Equal(TemplatePalette.Mark(color).Kind, mark.Kind);
        }

        // The same stickman is changed a second time, so a mark chosen once at the start would
        // fail: it has to follow the material and hide again.
        stickman.meshRenderer.Material = references.mysteryMaterial;
        host.RunFrames(1);
        Assert.False(stickman.SceneObject.GetComponentInChildren<ColorMark>()!.mark!.Visible);
    }

    static IEnumerable<SceneObject> Ancestors(SceneObject o)
    {
        // Begins at the parent, so the object itself is not among the results.
        for (var p = o.Parent; p != null; p = p.Parent) yield return p;
    }

    /// <summary>
    /// Flattens a field's value to the scene objects it refers to. Lists are searched recursively,
    /// so nested lists count too; strings are kept out because they are sequences of characters;
    /// null and plain values give nothing.
    /// </summary>
    static IEnumerable<SceneObject> Targets(object? value) => value switch
    {
        SceneObject o => [o],
        Component c => [c.SceneObject],
        System.Collections.IEnumerable list and not string => list.Cast<object?>().SelectMany(Targets),
        _ => [],
    };
}
