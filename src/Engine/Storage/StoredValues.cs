using System.Text.Json.Serialization;

namespace Engine.Storage;

/// <summary>The settings file's content: each kind of value in its own section, so a key keeps its kind across a reopen.</summary>
sealed class StoredValues
{
    [JsonPropertyName("ints")] public Dictionary<string, int> Ints { get; init; } = [];
    [JsonPropertyName("floats")] public Dictionary<string, float> Floats { get; init; } = [];
    [JsonPropertyName("strings")] public Dictionary<string, string> Strings { get; init; } = [];

    public bool Remove(string key) => Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);

    public bool Contains(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);
}
