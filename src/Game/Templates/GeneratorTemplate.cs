using Engine.Animation;
using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// The generator: a rounded block whose arrow shows the release side (the visual is the first child and is turned
/// by the game; at no turn it points down, −y), and the count of stickmen still to come above it.
/// </summary>
public static class GeneratorTemplate
{
    public const string Visual = "Visual";

    public static GeneratorSlot Build(TemplateMaterials materials)
    {
        var root = SceneObject.Template("Generator");
        var generator = root.AddComponent<GeneratorSlot>();

        var visual = Shapes.Empty(root, Visual, Vector3.Zero);
        Shapes.Part(visual, "Block", MeshKind.RoundedCube, new(0, 0, -0.3f), new(0.86f, 0.86f, 0.6f), materials.Generator);
        Shapes.Turned(visual, "Arrow", MeshKind.Cone, new(0, -0.34f, -0.62f), new(0.3f, 0.24f, 0.1f), new(0, 0, 180), materials.Trim);

        var text = Shapes.Empty(root, "Count", new(0, 0.08f, -0.66f)).AddComponent<TextMesh>();
        text.CharacterSize = 0.42f;
        text.Color = TemplatePalette.MarkColor;
        generator.generatorText = text;

        var animator = root.AddComponent<Animator>();
        animator.AddState("Idle", 1f);
        animator.AddState("GeneratorTrigger", 0.3f, loop: false);
        return generator;
    }
}
