/*
 * Pins down how a material property is looked up: a renderer's own override first, then its
 * material's value, then zero or Color.Clear. MakeRenderer puts the same body material on the
 * renderers it builds, so an override that leaked into the material would show up in its
 * neighbours. The test framework makes a new instance of the class for each test, so body starts
 * out red with an outline width of 0.01.
 */
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// Field initialisers run before the constructor and the test, so a runtime exists before the
    /// first SceneObject is made.
    /// </summary>
    readonly Runtime runtime = new();
    readonly Material body = new("Body", Color.Red);

    public MaterialTests() => body.SetFloat(ShaderProperty.OutlineWidth, 0.01f);

    MeshRenderer MakeRenderer(SceneObject obj)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Kind = MeshKind.Capsule;
        renderer.Materials.Add(body);
        return renderer;
    }

    [Fact]
    public void A_renderer_override_changes_that_renderer_only()
    {
        var a = MakeRenderer(new SceneObject("A"));
        var b = MakeRenderer(new SceneObject("B"));

        a.SetFloat(ShaderProperty.OutlineWidth, 0.05f);

        Assert.Equal(0.05f, a.GetFloat(ShaderProperty.OutlineWidth));
        Assert.Equal(0.01f, b.GetFloat(ShaderProperty.OutlineWidth));
        Assert.Equal(0.01f, body.GetFloat(ShaderProperty.OutlineWidth));
    }

    [Fact]
    public void Unknown_properties_read_as_zero_and_are_absent()
    {
        var r = MakeRenderer(new SceneObject("A"));

        Assert.False(r.HasProperty("_Glow"));
        Assert.Equal(0f, r.GetFloat("_Glow"));
        Assert.Equal(Color.Clear, r.GetColor("_Glow"));
        Assert.True(r.HasProperty(ShaderProperty.OutlineWidth));
    }

    [Fact]
    public void A_copied_template_shares_its_materials_but_not_its_list_or_overrides()
    {
        var template = SceneObject.Template("Stickman");
        var original = MakeRenderer(template);
        original.SetFloat(ShaderProperty.OutlineWidth, 0.02f);

        // Instantiating a component copies its whole object and returns the matching component of
        // the copy, here a MeshRenderer.
        var copy = SceneObject.Instantiate(original);
        copy.SetFloat(ShaderProperty.OutlineWidth, 0.09f);
        copy.Materials[0] = new Material("Other");

        Assert.NotSame(original.Materials, copy.Materials);
        Assert.Same(body, original.Materials[0]);
        Assert.Equal(0.02f, original.GetFloat(ShaderProperty.OutlineWidth));
        Assert.Equal(MeshKind.Capsule, copy.Kind);

        // Taken after the first copy was changed, this one proves that the template still holds
        // body and 0.02.
        var second = SceneObject.Instantiate(original);
        Assert.Same(body, second.Material);
        Assert.Equal(0.02f, second.GetFloat(ShaderProperty.OutlineWidth));
    }

    [Fact]
    public void A_material_copy_changes_independently()
    {
        // Set before the copy is made, so blue has to carry over, while the changes below must not
        // flow back into body.
        body.SetColor("_RimColor", Color.Blue);
        var copy = body.Copy("Body (mystery)");

        copy.SetFloat(ShaderProperty.OutlineWidth, 1f);
        copy.Color = new Color(0, 0, 0);

        Assert.Equal(0.01f, body.GetFloat(ShaderProperty.OutlineWidth));
        Assert.Equal(Color.Red, body.Color);
        Assert.Equal(Color.Blue, copy.GetColor("_RimColor"));
        Assert.Equal("Body (mystery)", copy.Name);
    }

    [Fact]
    public void Setting_the_material_fills_the_first_slot()
    {
        var r = new SceneObject("A").AddComponent<MeshRenderer>();
        var other = new Material("Other");

        // The slot list is still empty here: the first assignment adds a slot, the second replaces
        // what is in it.
        r.Material = body;
        r.Material = other;

        Assert.Single(r.Materials);
        Assert.Same(other, r.Material);
    }

    [Fact]
    public void A_mesh_rejects_indices_outside_its_vertices()
    {
        // Three vertices allow the indices 0 to 2, so 3 is the first one out of range.
        var ex = Assert.Throws<ArgumentException>(() =>
            new Mesh("Broken", [default, default, default], [default, default, default], [0, 1, 3]));
        Assert.Contains("index 3", ex.Message);
    }
}
