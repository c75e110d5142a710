using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Text drawn in the world, in the plane of the object's local x and y, facing along its −z.</summary>
public sealed class TextMesh : Component
{
    [field: Authored] public string Text { get; set; } = "";
    [field: Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Height of one line in local units.</summary>
    [field: Authored] public float CharacterSize { get; set; } = 1f;

    [field: Authored] public TextMeshAlignment Alignment { get; set; } = TextMeshAlignment.Center;
}
