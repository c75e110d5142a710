namespace Engine.Resources;

/// <summary>
/// The bounds of settings fields by type and field name; a vector's components are named "field.x", "field.y", ...
/// A game writes its table once and hands it to its <see cref="ResourceStore"/>.
/// </summary>
public sealed class SettingsBounds
{
    readonly Dictionary<(Type, string), SettingBound> bounds = [];

    public static SettingsBounds None { get; } = new();

    /// <summary>Every type with a bound, in the order they were first named.</summary>
    public IReadOnlyList<Type> Types => [.. bounds.Keys.Select(k => k.Item1).Distinct()];

    /// <summary>Every bound of <paramref name="type"/> by field name.</summary>
    public IEnumerable<(string Field, SettingBound Bound)> Of(Type type) =>
        bounds.Where(b => b.Key.Item1 == type).Select(b => (b.Key.Item2, b.Value));

    public SettingsBounds Add<T>(string field, SettingBound bound)
    {
        bounds.Add((typeof(T), field), bound);
        return this;
    }

    public SettingsBounds Add<T>(string field, double min, double max, bool minExclusive = false) =>
        Add<T>(field, new SettingBound(min, max) { MinExclusive = minExclusive });

    /// <summary>The same bound for each of the components of a vector field.</summary>
    public SettingsBounds Add<T>(string field, string components, double min, double max)
    {
        foreach (var c in components) Add<T>($"{field}.{c}", min, max);
        return this;
    }

    public SettingBound? Find(Type type, string field) => bounds.GetValueOrDefault((type, field));
}
