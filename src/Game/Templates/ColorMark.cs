using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// Shows the shape mark of the colour a renderer wears, so colours can be told apart without seeing them.
/// It follows whatever material the game puts on the renderer (stickman or car colour, found by its colour value,
/// so per-figure copies of a material count too) and hides for any other material, such as a mystery stickman's.
/// </summary>
public sealed class ColorMark : Component
{
    /// <summary>The renderer whose colour is marked.</summary>
    public MeshRenderer? source;
    /// <summary>The slot of <see cref="source"/>'s material list that holds the colour.</summary>
    public int materialIndex;
    /// <summary>The drawn mark.</summary>
    public MeshRenderer? mark;

    Color? shown;

    protected override void LateUpdate() => Refresh();

    /// <summary>Matches the mark to the source's current colour.</summary>
    public void Refresh()
    {
        if (source == null || mark == null) return;
        var materials = source.Materials;
        Color? color = materialIndex < materials.Count ? materials[materialIndex].Color : null;
        if (color == shown) return;
        shown = color;
        var match = color is { } c ? Find(c) : null;
        mark.Visible = match != null;
        if (match is not { } found) return;
        var shape = TemplatePalette.Mark(found);
        mark.Kind = shape.Kind;
        mark.SceneObject.LocalEulerAngles = shape.Euler;
        mark.SceneObject.LocalScale = shape.Scale;
    }

    static StickmanColor? Find(Color color)
    {
        var references = References.Instance;
        if (references == null) return null;
        return Find(references.materialData, color) ?? Find(references.carMaterialData, color);
    }

    // Over the array itself: a revealed or released stickman matches its mark during play, which allocates nothing.
    static StickmanColor? Find(MaterialData[] entries, Color color)
    {
        foreach (var entry in entries)
            if (entry.material.Color == color) return entry.color;
        return null;
    }

    // The shapes are made to be seen from −y; tipped back this far they face the camera, which looks down on the board
    // from its near side, 32° from straight above.
    static readonly Vector3 FacingCamera = new(58f, 0f, 0f);

    /// <summary>Adds a mark of <paramref name="source"/>'s colour beneath <paramref name="parent"/>, <paramref name="scale"/> times its usual size.</summary>
    public static ColorMark Add(SceneObject parent, MeshRenderer source, int materialIndex, Vector3 localPosition, Material markMaterial, float scale = 1f)
    {
        var holder = Shapes.Empty(parent, "ColorMark", localPosition);
        holder.LocalScale = Vector3.One * scale;
        holder.LocalEulerAngles = FacingCamera;
        var colorMark = holder.AddComponent<ColorMark>();
        colorMark.source = source;
        colorMark.materialIndex = materialIndex;
        colorMark.mark = Shapes.Part(holder, "Mark", MeshKind.Sphere, Vector3.Zero, new(0.16f, 0.16f, 0.16f), markMaterial);
        colorMark.mark.CastShadows = false;
        return colorMark;
    }
}
