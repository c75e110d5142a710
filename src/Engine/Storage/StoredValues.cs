using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Storage;

/// <summary>The settings file's content: each kind of value in its own section, so a key keeps its kind across a reopen.</summary>
sealed class StoredValues
{
    const string IntsName = "ints", FloatsName = "floats", StringsName = "strings";

    [JsonPropertyName(IntsName)] public Dictionary<string, int> Ints { get; init; } = [];
    [JsonPropertyName(FloatsName)] public Dictionary<string, float> Floats { get; init; } = [];
    [JsonPropertyName(StringsName)] public Dictionary<string, string> Strings { get; init; } = [];

    public bool Remove(string key) => Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);

    public bool Contains(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    /// <summary>The values of a parsed file; each entry that is not of its section's kind is left out and described in <paramref name="rejected"/>.</summary>
    public static StoredValues Read(JsonElement root, List<string> rejected)
    {
        var values = new StoredValues();
        // A key written twice is a hand edit gone wrong: neither value is guessed at.
        var twice = new HashSet<string>();
        foreach (var section in root.EnumerateObject())
        {
            var reader = section.Name switch
            {
                IntsName => (Func<string, JsonElement, bool>)((key, v) => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) && values.Ints.TryAdd(key, i)),
                FloatsName => (key, v) => ReadFloat(v) is { } f && values.Floats.TryAdd(key, f),
                StringsName => (key, v) => v.ValueKind == JsonValueKind.String && values.Strings.TryAdd(key, v.GetString()!),
                _ => null,
            };
            if (reader == null)
                rejected.Add($"\"{section.Name}\" is no section (expected {IntsName}, {FloatsName} or {StringsName}), found {FileKeyValueStore.Show(section.Value)}");
            else if (section.Value.ValueKind != JsonValueKind.Object)
                rejected.Add($"section \"{section.Name}\" expected an object, found {FileKeyValueStore.Kind(section.Value)}");
            else
                foreach (var entry in section.Value.EnumerateObject())
                    if (values.Contains(entry.Name) || twice.Contains(entry.Name))
                    {
                        if (twice.Add(entry.Name)) rejected.Add($"\"{entry.Name}\" is written twice");
                        values.Remove(entry.Name);
                    }
                    else if (!reader(entry.Name, entry.Value))
                        rejected.Add($"\"{entry.Name}\" in {section.Name} is {FileKeyValueStore.Show(entry.Value)}, expected {Expected(section.Name)}");
        }
        return values;
    }

    static string Expected(string section) => section switch
    {
        IntsName => "a whole number from -2147483648 to 2147483647",
        FloatsName => "a number",
        _ => "a string",
    };

    // The file names what a float cannot hold as numbers have no literal for them.
    static float? ReadFloat(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetDouble(out var d) => (float)d,
        JsonValueKind.String => value.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        },
        _ => null,
    };
}
