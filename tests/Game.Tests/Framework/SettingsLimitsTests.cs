/*
 * Checks the bounds table against the settings types, the shipped files and the loader. AllTypes
 * collects the types and Cases derives the values to try from each bound; SetNumber or SetCount
 * puts a value into a fresh asset by reflection, and SettingsRanges.Problems judges it. The last
 * test goes through the loader instead: it changes one field of a shipped file, saves it in a
 * temporary content folder and compares the error message.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Mathematics;
using Engine.Resources;

/// <summary>
/// Every field of every settings file has its bound in one table, the shipped files keep within them, and each bound
/// holds: a value at it is taken, one just past it is refused with the field and the range.
/// </summary>
public sealed class SettingsLimitsTests : IDisposable
{
    static readonly SettingsBounds Bounds = SettingsLimits.Bounds;

    /// <summary>
    /// Each test case gets its own folder, removed again in Dispose.
    /// </summary>
    readonly string content = Directory.CreateTempSubdirectory("cc-settings-").FullName;

    public void Dispose() => Directory.Delete(content, recursive: true);

    static string SettingsFolder => Path.Combine(Shipped.Content, ResourceStore.SettingsFolder);

    /// <summary>The settings types with their table rows, each once.</summary>
    static List<Type> AllTypes()
    {
        var all = new List<Type>();
        // Works outward from the types of the table to the row types they contain. The Contains
        // check keeps each type once and also ends the walk if row types refer back to each other.
        var queue = new Queue<Type>(Bounds.Types);
        while (queue.TryDequeue(out var type))
            if (!all.Contains(type))
            {
                all.Add(type);
                foreach (var row in SettingsRanges.RowTypes(type)) queue.Enqueue(row);
            }
        return all;
    }

    [Fact]
    public void Every_settings_file_is_a_type_of_the_table()
    {
        var names = Bounds.Types.Select(t => t.Name).ToHashSet();

        // The part of the file name before its first dot must be the name of a type, as in
        // "Zoning.json" and Zoning.
        Assert.All(Directory.GetFiles(SettingsFolder, "*.json"), file => Assert.Contains(Path.GetFileName(file).Split('.')[0], names));
    }

    [Fact]
    public void Every_number_array_and_curve_of_every_settings_type_has_a_bound_and_every_bound_a_field()
    {
        // Compares both ways: fields for which the table has no bound, and bounds that name no
        // such field. Both lists hold "Type.field" texts, so a failure shows what to add or
        // remove.
        var missing = AllTypes().SelectMany(t => SettingsRanges.BoundedFields(t).Where(f => Bounds.Find(t, f) == null).Select(f => $"{t.Name}.{f}"));
        var stray = AllTypes().SelectMany(t => Bounds.Of(t).Select(b => b.Field).Except(SettingsRanges.BoundedFields(t)).Select(f => $"{t.Name}.{f}"));

        Assert.Empty(missing);
        Assert.Empty(stray);
    }

    [Fact]
    public void The_shipped_settings_keep_within_their_bounds()
    {
        // Types without a file are left out, since ShippedAsset would return a newly created
        // object for them and not shipped values.
        Assert.All(Bounds.Types.Where(t => File.Exists(Path.Combine(SettingsFolder, t.Name + ".json"))),
            type => Assert.Empty(SettingsRanges.Problems(ShippedAsset(type), Bounds)));
    }

    public static TheoryData<string, string> Fields()
    {
        var data = new TheoryData<string, string>();
        // Passes the type by name; the test finds it again with Single, so two settings types must
        // not share a name.
        foreach (var type in AllTypes())
            foreach (var (field, _) in Bounds.Of(type)) data.Add(type.Name, field);
        return data;
    }

    [Theory, MemberData(nameof(Fields))]
    public void A_field_is_taken_at_its_bounds_and_refused_past_them(string typeName, string field)
    {
        var type = AllTypes().Single(t => t.Name == typeName);
        var bound = Bounds.Find(type, field)!;
        // A bound on part of a vector is named like "trayOffset.y", which splits into the field
        // trayOffset and the component y. A plain name has no component.
        var (name, component) = field.Split('.') is [var f, var c] ? (f, c) : (field, null);
        var info = type.GetField(name)!;

        foreach (var (value, taken) in Cases(bound, info.FieldType))
        {
            // Loaded anew for each case, so that a value set for one case cannot cause a problem
            // in the next.
            var asset = ShippedAsset(type);
            if (value is Count count) SetCount(asset, info, count.Entries);
            else SetNumber(asset, info, component, (double)value);
            // Keeps the problems of this field only. The character after the name matters: without
            // it a field would also match any longer name that begins the same way.
            var problems = SettingsRanges.Problems(asset, Bounds).Where(p => p.StartsWith(field + ":") || p.StartsWith(field + "[") || p.StartsWith(field + ".")).ToList();
            if (taken) Assert.True(problems.Count == 0, $"{typeName}.{field} = {value}: {string.Join("; ", problems)}");
            else Assert.True(problems.Count == 1, $"{typeName}.{field} = {value} was taken");
        }
    }

    /// <summary>
    /// Marks a case as a number of entries, so the test can tell it from a plain number, which
    /// comes as a boxed double.
    /// </summary>
    sealed record Count(int Entries);

    /// <summary>Each value to try with whether it is taken: the two ends and just past them, and the ends of the entry count.</summary>
    static IEnumerable<(object Value, bool Taken)> Cases(SettingBound bound, Type fieldType)
    {
        var whole = fieldType == typeof(int) || fieldType == typeof(int[]);
        if (double.IsFinite(bound.Min))
        {
            // Whole numbers step by 1, others by a thousandth of the range but at least 0.001. A
            // range of 0 to 1000 gives a step of 1, and 0 to 1 gives 0.001.
            var step = whole ? 1 : Math.Max(1, Math.Abs(bound.Max - bound.Min)) * 1e-3;
            // With an exclusive minimum the bound itself is refused and the value one step above
            // is taken. For carSpeed, more than 0 to 1000, that means 0 is refused and 1 is taken.
            // Otherwise the minimum is taken and one step below it is refused.
            yield return (bound.Min, !bound.MinExclusive);
            yield return (bound.MinExclusive ? bound.Min + step : bound.Min - step, bound.MinExclusive);
            yield return (bound.Max, true);
            yield return (bound.Max + step, false);
        }
        if (fieldType.IsArray || fieldType == typeof(AnimationCurve))
        {
            // A curve needs at least one key, even where its bound gives a lower number of
            // entries.
            var least = fieldType == typeof(AnimationCurve) ? Math.Max(bound.MinEntries, 1) : bound.MinEntries;
            yield return (new Count(least), true);
            // A minimum of zero has no smaller count to try.
            if (least > 0) yield return (new Count(least - 1), false);
            yield return (new Count(bound.MaxEntries), true);
            yield return (new Count(bound.MaxEntries + 1), false);
        }
    }

    static object ShippedAsset(Type type)
    {
        var file = Path.Combine(SettingsFolder, type.Name + ".json");
        // A type with no shipped file is tested on a new object with its default values.
        if (!File.Exists(file)) return Activator.CreateInstance(type)!;
        // Read is generic and the type is known only at run time, so the call is made through
        // reflection.
        return typeof(ContentJson).GetMethod(nameof(ContentJson.Read))!.MakeGenericMethod(type).Invoke(null, [file, type.Name])!;
    }

    static void SetNumber(object asset, FieldInfo info, string? component, double value)
    {
        switch (info.GetValue(asset))
        {
            case AnimationCurve curve:
                var keys = curve.Keys;
                // Only the first key or entry is changed, which is enough to break a bound that
                // holds for all of them.
                keys[0].Value = (float)value;
                curve.Keys = keys;
                break;
            case Array array:
                // An empty array has no place for the value, so it is replaced by one with a
                // single entry.
                if (array.Length == 0) array = Array.CreateInstance(info.FieldType.GetElementType()!, 1);
                array.SetValue(Convert.ChangeType(value, info.FieldType.GetElementType()!), 0);
                info.SetValue(asset, array);
                break;
            case { } vector when component != null:
                // Vectors are structs, so GetValue returns a boxed copy. The component is set in
                // that box, looked up by its capital letter ("y" becomes "Y"), and the box must
                // then be written back to the asset.
                var boxed = vector;
                vector.GetType().GetField(component.ToUpperInvariant())!.SetValue(boxed, (float)value);
                info.SetValue(asset, boxed);
                break;
            default:
                info.SetValue(asset, Convert.ChangeType(value, info.FieldType));
                break;
        }
    }

    static void SetCount(object asset, FieldInfo info, int entries)
    {
        if (info.GetValue(asset) is AnimationCurve curve)
        {
            // Spreads the keys at rising times strictly between 0 and 1, for example 0.25, 0.5 and
            // 0.75 for three, so that the key times break no rule and only the count is tested.
            curve.Keys = [.. Enumerable.Range(0, entries).Select(i => new Keyframe((i + 1f) / (entries + 1f), 0.5f))];
            return;
        }
        var old = (Array)info.GetValue(asset)!;
        var element = info.FieldType.GetElementType()!;
        var array = Array.CreateInstance(element, entries);
        // Fills the array with copies of the reference or value in the first shipped entry, or
        // with default objects if there is none, so that the entries themselves stay ordinary.
        for (int i = 0; i < entries; i++)
            array.SetValue(old.Length > 0 ? old.GetValue(0) : element.IsValueType ? Activator.CreateInstance(element) : Activator.CreateInstance(element), i);
        info.SetValue(asset, array);
    }

    /// <summary>
    /// Each row gives asset, field, replacement JSON and the expected problem. 1e39 is too large
    /// for a float and becomes Infinity, so it is refused as not finite, while 3e38 still fits and
    /// is refused by the range.
    /// </summary>
    public static TheoryData<string, string, string, string> Broken => new()
    {
        { "AnimationSettings", "carMoveCurve", """{ "Keys": [] }""", "carMoveCurve: expected 1 to 32 keys, found 0" },
        { "AnimationSettings", "carMoveCurve", """{ "Keys": [ { "Time": 0, "Value": 1e39 } ] }""", "carMoveCurve.Keys[0].Value: expected a finite number, found Infinity" },
        { "AnimationSettings", "carMoveCurve", """{ "Keys": [ { "Time": 0, "Value": 3e38 } ] }""", "carMoveCurve.Keys[0].Value: expected -10 to 10, found 3E+38" },
        { "AnimationSettings", "carMoveCurve", """{ "Keys": [ { "Time": 0, "Value": 0 }, { "Time": 0, "Value": 1 } ] }""", "carMoveCurve.Keys[1].Time: expected later than the key before (0), found 0" },
        { "AnimationSettings", "stickmanJumpCurve", """{ "Keys": [ { "Time": 2, "Value": 0 } ] }""", "stickmanJumpCurve.Keys[0].Time: expected 0 to 1, found 2" },
        { "AnimationSettings", "stickmanJumpCurve", """{ "Keys": [ { "Time": 0, "Value": 0, "OutTangent": 1e6 } ] }""", "stickmanJumpCurve.Keys[0].OutTangent: expected -10 to 10, found 1000000" },
        { "AnimationSettings", "carSpeed", "0", "carSpeed: expected more than 0 to 1000, found 0" },
        { "GameConfig", "subLevelSpacing", "1e30", "subLevelSpacing: expected 15 to 100, found 1E+30" },
        { "GameConfig", "traySpacing", "0", "traySpacing: expected 0.8 to 2, found 0" },
        { "GameConfig", "trayOffset", "[0, -6.5, 0]", "trayOffset.y: expected 6 to 7.5, found -6.5" },
        { "GameConfig", "trayOffset", "[0, 1e39, 0]", "trayOffset.y: expected a finite number, found Infinity" },
        { "MusicPlayer", "soundList", """[{ "name": "Tap", "clip": "Tap", "volume": 7 }]""", "soundList[0].volume: expected 0 to 1, found 7" },
        { "Zoning", "fogColors", "[]", "fogColors: expected 1 to 64 entries, found 0" },
    };

    [Theory, MemberData(nameof(Broken))]
    public void A_file_with_a_value_that_cannot_work_is_refused_with_file_field_and_range(string asset, string field, string value, string expected)
    {
        var settings = Directory.CreateDirectory(Path.Combine(content, ResourceStore.SettingsFolder)).FullName;
        // The parser rejects comments by default, so they are skipped here. Only the one field is
        // replaced; the rest keeps its shipped values.
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(SettingsFolder, asset + ".json")), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        json[field] = JsonNode.Parse(value);
        File.WriteAllText(Path.Combine(settings, asset + ".json"), json.ToJsonString());
        var store = new ResourceStore(content) { Bounds = Bounds };

        // LoadAll needs its type at compile time, so the asset name selects the call. The cast to
        // object gives the arms a common type.
        var e = Assert.Throws<ContentException>(() => asset switch
        {
            "AnimationSettings" => store.LoadAll<AnimationSettings>(),
            "GameConfig" => store.LoadAll<Game.Framework.GameConfig>(),
            "Zoning" => store.LoadAll<Zoning>(),
            _ => (object)store.LoadAll<MusicPlayer>(),
        });

        // Only the first line of the message is compared, and its path starts with the name of the
        // temporary folder.
        Assert.StartsWith($"{Path.GetFileName(content)}/settings/{asset}.json, {expected}", e.Message.Split(Environment.NewLine)[0]);
    }
}
