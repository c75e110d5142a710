using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Draws a mesh with the object's transform: the custom <see cref="Mesh"/> when set, else the primitive
/// <see cref="Kind"/>; one material per sub-mesh slot. A copy of a template gets its own material list (holding
/// the same shared materials) and its own overrides.
/// </summary>
public sealed class MeshRenderer : Component
{
    [Authored] MaterialProperties overrides = new();

    [field: Authored] public MeshKind Kind { get; set; } = MeshKind.Cube;

    /// <summary>Custom vertex data drawn instead of <see cref="Kind"/>; null for the primitive.</summary>
    [field: Authored] public Mesh? Mesh { get; set; }

    [field: Authored] public List<Material> Materials { get; set; } = [];

    [field: Authored] public bool Visible { get; set; } = true;
    [field: Authored] public bool CastShadows { get; set; } = true;

    /// <summary>The shadow's size as a share of the one the shape's footprint casts: below 1 for a shape whose thin parts reach out.</summary>
    [field: Authored] public float ShadowScale { get; set; } = 1f;

    /// <summary>The first material slot; setting it fills slot 0 (adding it to an empty list).</summary>
    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            if (value == null) { if (Materials.Count > 0) Materials.RemoveAt(0); }
            else if (Materials.Count > 0) Materials[0] = value;
            else Materials.Add(value);
        }
    }

    /// <summary>This renderer's own values, which win over those of every material it lists.</summary>
    public MaterialProperties Overrides => overrides;

    /// <summary>Sets a float for this renderer alone, leaving the shared materials untouched.</summary>
    public void SetFloat(string name, float value) => overrides.SetFloat(name, value);
    public void SetColor(string name, Color value) => overrides.SetColor(name, value);

    /// <summary>This renderer's override, else the value of the first material that has it, else 0.</summary>
    public float GetFloat(string name)
    {
        if (overrides.TryGetFloat(name, out var v)) return v;
        foreach (var m in Materials)
            if (m.Properties.TryGetFloat(name, out v)) return v;
        return 0f;
    }

    /// <summary>This renderer's override, else the value of the first material that has it, else clear.</summary>
    public Color GetColor(string name)
    {
        if (overrides.TryGetColor(name, out var c)) return c;
        foreach (var m in Materials)
            if (m.Properties.TryGetColor(name, out c)) return c;
        return Color.Clear;
    }

    public bool HasProperty(string name) =>
        overrides.HasFloat(name) || overrides.HasColor(name) || Materials.Any(m => m.HasProperty(name));
}
