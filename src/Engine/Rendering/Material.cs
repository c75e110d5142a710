namespace Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour and named float and colour properties. A material is shared by every
/// renderer that lists it (copies of a template share it too); change one renderer alone through its overrides
/// (<see cref="MeshRenderer.SetFloat"/>) or give it a <see cref="Copy"/>.
/// </summary>
public sealed class Material(string name, Color color)
{
    readonly MaterialProperties properties = new();

    public Material(string name) : this(name, Color.White) { }

    public string Name { get; set; } = name;
    public Color Color { get; set; } = color;

    /// <summary>The named values, for the host to read.</summary>
    public MaterialProperties Properties => properties;

    public bool HasProperty(string name) => properties.HasFloat(name) || properties.HasColor(name);

    /// <summary>The float named <paramref name="name"/>, or 0 when the material has none.</summary>
    public float GetFloat(string name) => properties.TryGetFloat(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value) => properties.SetFloat(name, value);

    /// <summary>The colour named <paramref name="name"/>, or clear when the material has none.</summary>
    public Color GetColor(string name) => properties.TryGetColor(name, out var c) ? c : Color.Clear;
    public void SetColor(string name, Color value) => properties.SetColor(name, value);

    /// <summary>A new material with the same values, changed independently from now on.</summary>
    public Material Copy(string? name = null)
    {
        var copy = new Material(name ?? Name, Color);
        copy.properties.CopyFrom(properties);
        return copy;
    }

    public override string ToString() => Name;
}
