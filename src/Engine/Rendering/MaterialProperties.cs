namespace Engine.Rendering;

/// <summary>
/// Float and colour values by property name ("_OutlineWidth", ...). Few names per material, so a short list
/// beats a dictionary, and it is copied with its owner when a template is copied.
/// </summary>
[Serializable]
public sealed class MaterialProperties
{
    readonly List<(string Name, float Value)> floats = [];
    readonly List<(string Name, Color Value)> colors = [];

    public bool HasFloat(string name) => Find(floats, name) >= 0;
    public bool HasColor(string name) => Find(colors, name) >= 0;

    public bool TryGetFloat(string name, out float value) => TryGet(floats, name, out value);
    public bool TryGetColor(string name, out Color value) => TryGet(colors, name, out value);

    public void SetFloat(string name, float value) => Set(floats, name, value);
    public void SetColor(string name, Color value) => Set(colors, name, value);

    /// <summary>Takes the values of <paramref name="other"/> into these properties of a fresh copy of its material.</summary>
    internal void CopyFrom(MaterialProperties other)
    {
        floats.AddRange(other.floats);
        colors.AddRange(other.colors);
    }

    static int Find<T>(List<(string Name, T Value)> list, string name)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Name == name) return i;
        return -1;
    }

    /// <summary>
    /// The result is what tells a stored 0 from a missing name, as both give 0 in value.
    /// </summary>
    static bool TryGet<T>(List<(string Name, T Value)> list, string name, out T value)
    {
        var i = Find(list, name);
        value = i >= 0 ? list[i].Value : default!;
        return i >= 0;
    }

    /// <summary>
    /// An overwritten entry keeps its index; a new name goes to the end.
    /// </summary>
    static void Set<T>(List<(string Name, T Value)> list, string name, T value)
    {
        var i = Find(list, name);
        if (i >= 0) list[i] = (name, value);
        else list.Add((name, value));
    }
}
