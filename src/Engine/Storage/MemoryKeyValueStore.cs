namespace Engine.Storage;

/// <summary>A store that lives in memory only, for tests and tools.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    // Room for a game's keys in each section from the start.
    const int RoomForKeys = 64;

    // Each kind in its own section, as the file keeps them, so that setting a value boxes nothing and a key first set
    // during play allocates nothing; a key set anew leaves the section it was in.
    readonly StoredValues values = new() { Ints = new(RoomForKeys), Floats = new(RoomForKeys), Strings = new(RoomForKeys) };

    public int GetInt(string key, int defaultValue = 0) => values.Ints.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => Set(values.Ints, key, value);
    public float GetFloat(string key, float defaultValue = 0f) => values.Floats.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetFloat(string key, float value) => Set(values.Floats, key, value);
    public string GetString(string key, string defaultValue = "") => values.Strings.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value) => Set(values.Strings, key, value);
    public bool HasKey(string key) => values.Contains(key);

    void Set<T>(Dictionary<string, T> section, string key, T value)
    {
        values.Remove(key);
        section[key] = value;
    }
}
