namespace Engine.Rendering;

/// <summary>Where the lines of a <see cref="TextMesh"/> stand relative to its object's position.</summary>
public enum TextMeshAlignment
{
    Left,
    Center,
    Right,
}
