using System.Globalization;
using System.Numerics;
using System.Reflection;
using Engine.Mathematics;

namespace Engine.Resources;

/// <summary>
/// Checks the values of a settings asset that parse but cannot work: every number must be finite and within the bound
/// its field has in the game's <see cref="SettingsBounds"/>; an array or a curve of an allowed length; a curve's keys at
/// times from 0 to 1, each later than the one before, with values and tangents within its bound. Rows of a table
/// (array elements of a [Serializable] type) are checked the same way, by their own type's bounds.
/// </summary>
public static class SettingsRanges
{
    /// <summary>Each problem as "field: expected ..., found ...", with array rows as "field[2].name".</summary>
    public static List<string> Problems(object asset, SettingsBounds bounds)
    {
        var problems = new List<string>();
        Check(asset, "", bounds, problems);
        return problems;
    }

    /// <summary>The fields a bound applies to, as the bounds table names them: numbers, vector components, arrays and curves.</summary>
    public static IEnumerable<string> BoundedFields(Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var t = field.FieldType;
            if (Components(t) is { } names) foreach (var c in names) yield return $"{field.Name}.{c}";
            else if (IsNumber(t) || t.IsArray || t == typeof(AnimationCurve)) yield return field.Name;
        }
    }

    /// <summary>The types of the table rows <paramref name="type"/> holds.</summary>
    public static IEnumerable<Type> RowTypes(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(f => f.FieldType.GetElementType())
            .OfType<Type>()
            .Where(e => e.IsClass && e.IsDefined(typeof(SerializableAttribute)));

    static void Check(object obj, string prefix, SettingsBounds bounds, List<string> problems)
    {
        var type = obj.GetType();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var name = prefix + field.Name;
            var bound = bounds.Find(type, field.Name);
            switch (field.GetValue(obj))
            {
                case AnimationCurve curve:
                    CheckCurve(curve, name, bound, problems);
                    break;
                case Array array:
                    if (bound != null && !bound.HoldsCount(array.Length))
                        problems.Add($"{name}: expected {Describe(bound.MinEntries, bound.MaxEntries)} entries, found {array.Length}");
                    for (int i = 0; i < array.Length; i++)
                        switch (array.GetValue(i))
                        {
                            case { } row when row.GetType().IsDefined(typeof(SerializableAttribute)) && row.GetType().IsClass:
                                Check(row, $"{name}[{i}].", bounds, problems);
                                break;
                            case { } number when IsNumber(number.GetType()):
                                CheckNumber(Convert.ToDouble(number, CultureInfo.InvariantCulture), $"{name}[{i}]", bound, problems);
                                break;
                        }
                    break;
                case { } value when ComponentValues(value) is { } components:
                    foreach (var (c, v) in components)
                        CheckNumber(v, $"{name}.{c}", bounds.Find(type, $"{field.Name}.{c}"), problems);
                    break;
                case { } value when IsNumber(value.GetType()):
                    CheckNumber(Convert.ToDouble(value, CultureInfo.InvariantCulture), name, bound, problems);
                    break;
            }
        }
    }

    static void CheckNumber(double value, string name, SettingBound? bound, List<string> problems)
    {
        if (!double.IsFinite(value)) problems.Add($"{name}: expected a finite number, found {Show(value)}");
        else if (bound != null && !bound.Holds(value)) problems.Add($"{name}: expected {Describe(bound)}, found {Show(value)}");
    }

    static void CheckCurve(AnimationCurve curve, string name, SettingBound? bound, List<string> problems)
    {
        var keys = curve.Keys;
        var (min, max) = bound == null ? (1, 64) : (Math.Max(bound.MinEntries, 1), bound.MaxEntries);
        if (keys.Length < min || keys.Length > max)
            problems.Add($"{name}: expected {Describe(min, max)} keys, found {keys.Length}");
        for (int i = 0; i < keys.Length; i++)
        {
            var key = $"{name}.Keys[{i}]";
            var time = keys[i].Time;
            if (!float.IsFinite(time) || time < 0f || time > 1f) problems.Add($"{key}.Time: expected 0 to 1, found {Show(time)}");
            else if (i > 0 && time <= keys[i - 1].Time) problems.Add($"{key}.Time: expected later than the key before ({Show(keys[i - 1].Time)}), found {Show(time)}");
            CheckNumber(keys[i].Value, $"{key}.Value", bound, problems);
            CheckNumber(keys[i].InTangent, $"{key}.InTangent", bound, problems);
            CheckNumber(keys[i].OutTangent, $"{key}.OutTangent", bound, problems);
        }
    }

    static bool IsNumber(Type type) => type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(long);

    static string[]? Components(Type type) =>
        type == typeof(Vector2) ? ["x", "y"]
        : type == typeof(Vector3) ? ["x", "y", "z"]
        : type == typeof(Vector4) || type == typeof(Quaternion) ? ["x", "y", "z", "w"]
        : null;

    static (string, double)[]? ComponentValues(object value) => value switch
    {
        Vector2 v => [("x", v.X), ("y", v.Y)],
        Vector3 v => [("x", v.X), ("y", v.Y), ("z", v.Z)],
        Vector4 v => [("x", v.X), ("y", v.Y), ("z", v.Z), ("w", v.W)],
        Quaternion q => [("x", q.X), ("y", q.Y), ("z", q.Z), ("w", q.W)],
        _ => null,
    };

    static string Describe(SettingBound bound) => $"{(bound.MinExclusive ? "more than " : "")}{Show(bound.Min)} to {Show(bound.Max)}";

    static string Describe(int min, int max) => max == int.MaxValue ? $"at least {min}" : $"{min} to {max}";

    // Settings numbers are floats or ints: shown as the file would write them, not with a double's extra digits.
    static string Show(double value) => ((float)value).ToString(CultureInfo.InvariantCulture);
}
