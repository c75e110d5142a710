namespace Engine.Storage;

/// <summary>The player's persistent settings and progress: numbers and strings by key, written at every change.</summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    /// <summary>Whether the values come from and go to lasting storage; a store in memory is always ready.</summary>
    StoreState State => StoreState.Ready;
}
