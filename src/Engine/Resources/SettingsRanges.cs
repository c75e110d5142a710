using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Engine.Resources;

/// <summary>
/// Checks the values of a settings asset that parse but cannot work: every number must be finite, a field marked
/// <see cref="RangeAttribute"/> within its range, an array marked <see cref="LengthAttribute"/> of an allowed length.
/// Rows of a table (array elements of a [Serializable] type) are checked the same way.
/// </summary>
public static class SettingsRanges
{
    /// <summary>Each problem as "field: expected ..., found ...", with array rows as "field[2].name".</summary>
    public static List<string> Problems(object asset)
    {
        var problems = new List<string>();
        Check(asset, "", problems);
        return problems;
    }

    static void Check(object obj, string prefix, List<string> problems)
    {
        foreach (var field in obj.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var name = prefix + field.Name;
            var value = field.GetValue(obj);
            if (!Finite(value)) problems.Add($"{name}: expected a finite number, found {Show(value)}");
            else if (field.GetCustomAttribute<RangeAttribute>() is { } range && !Within(range, value))
                problems.Add($"{name}: expected {Describe(range)}, found {Show(value)}");
            if (value is Array array)
            {
                if (field.GetCustomAttribute<LengthAttribute>() is { } length && (array.Length < length.MinimumLength || array.Length > length.MaximumLength))
                    problems.Add($"{name}: expected {length.MinimumLength} to {length.MaximumLength} entries, found {array.Length}");
                if (field.FieldType.GetElementType() is { IsClass: true } element && element.IsDefined(typeof(SerializableAttribute)))
                    for (int i = 0; i < array.Length; i++)
                        if (array.GetValue(i) is { } row) Check(row, $"{name}[{i}].", problems);
            }
        }
    }

    static bool Finite(object? value) => value switch
    {
        float f => float.IsFinite(f),
        double d => double.IsFinite(d),
        Vector2 v => float.IsFinite(v.X) && float.IsFinite(v.Y),
        Vector3 v => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z),
        Vector4 v => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && float.IsFinite(v.W),
        Quaternion q => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W),
        _ => true,
    };

    static bool Within(RangeAttribute range, object? value)
    {
        if (value is not IConvertible convertible) return true;
        var v = convertible.ToDouble(CultureInfo.InvariantCulture);
        var (min, max) = (Convert.ToDouble(range.Minimum, CultureInfo.InvariantCulture), Convert.ToDouble(range.Maximum, CultureInfo.InvariantCulture));
        return (range.MinimumIsExclusive ? v > min : v >= min) && (range.MaximumIsExclusive ? v < max : v <= max);
    }

    static string Describe(RangeAttribute range) =>
        $"{(range.MinimumIsExclusive ? "more than " : "")}{Show(range.Minimum)} to {Show(range.Maximum)}";

    static string Show(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";
}
