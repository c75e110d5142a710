using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Engine.Resources;

namespace Engine.Storage;

/// <summary>
/// The player's settings and progress in one JSON file, rewritten at every change. A write goes to a temporary file
/// in the same folder, is flushed to disk and then renamed over the old file, so a crash leaves either the old or the
/// new file, never a torn one. A file whose contents do not parse is set aside and the game starts from defaults; a file
/// that cannot be opened (permissions, a lock) is left untouched and never written over; a file or folder that cannot be
/// written leaves the values in memory, and every later change tries again.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    public const string FileName = "settings.json";

    static readonly JsonSerializerOptions json = new()
    {
        WriteIndented = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // A key written twice is a hand edit gone wrong, not a value to guess at.
        AllowDuplicateProperties = false,
    };

    readonly DebugLog log;
    StoredValues values;
    bool persistent = true;
    bool writeFailureReported;

    FileKeyValueStore(string path, DebugLog log, StoredValues values)
    {
        Path = path;
        this.log = log;
        this.values = values;
    }

    /// <summary>The settings file.</summary>
    public string Path { get; }

    string TempPath => Path + ".tmp";

    /// <summary>Opens the store kept in <paramref name="path"/>; a missing file is an empty store.</summary>
    public static FileKeyValueStore Open(string path, DebugLog log)
    {
        var store = new FileKeyValueStore(System.IO.Path.GetFullPath(path), log, new StoredValues());
        store.Load();
        return store;
    }

    /// <summary>Opens <see cref="FileName"/> in <paramref name="folder"/>.</summary>
    public static FileKeyValueStore OpenIn(string folder, DebugLog log) => Open(System.IO.Path.Combine(folder, FileName), log);

    public int GetInt(string key, int defaultValue = 0) => values.Ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.Floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.Strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => values.Contains(key);

    public void SetInt(string key, int value) => Set(values.Ints, key, value);
    public void SetFloat(string key, float value) => Set(values.Floats, key, value);
    public void SetString(string key, string value) => Set(values.Strings, key, value ?? throw new ArgumentNullException(nameof(value)));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    void Set<T>(Dictionary<string, T> section, string key, T value)
    {
        if (section.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;
        values.Remove(key);
        section[key] = value;
        Save();
    }

    void Load()
    {
        if (!File.Exists(Path)) return;
        byte[] content;
        try { content = File.ReadAllBytes(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not corruption: the file may be whole and hold the player's progress, so it is neither moved nor written over.
            persistent = false;
            log.Report($"Settings file '{Path}' cannot be read ({e.Message}). It is left as it is; the game starts from default settings and will not save them this session.");
            return;
        }
        try
        {
            var loaded = JsonSerializer.Deserialize<StoredValues>(content, json)
                ?? throw new JsonException("the file holds null instead of an object");
            if (loaded.Strings.ContainsValue(null!)) throw new JsonException("a string value is null");
            values = loaded;
        }
        catch (JsonException e)
        {
            SetAside(ContentJson.Locate(e));
        }
    }

    void SetAside(string problem)
    {
        var aside = $"{Path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        try
        {
            File.Move(Path, aside);
            log.Report($"Settings file '{Path}' could not be read ({problem}). It was moved to '{aside}' and the game starts from default settings.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never write over a file we could neither read nor move: it may still hold the player's progress.
            persistent = false;
            log.Report($"Settings file '{Path}' could not be read ({problem}) nor moved aside ({e.Message}). The game starts from default settings and will not save them this session.");
        }
    }

    void Save()
    {
        if (!persistent) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            // The rename would replace a read-only file; the player made it read-only, so it is kept.
            if (new FileInfo(Path) is { Exists: true, IsReadOnly: true }) throw new UnauthorizedAccessException("the file is read-only");
            using (var temp = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(temp, values, json);
                temp.Flush(flushToDisk: true);
            }
            File.Move(TempPath, Path, overwrite: true);
            writeFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDeleteTemp();
            if (writeFailureReported) return;
            writeFailureReported = true;
            log.Report($"Settings could not be saved to '{Path}' ({e.Message}). Changes are kept in memory and saved with the next change that can be written.");
        }
    }

    void TryDeleteTemp()
    {
        try { File.Delete(TempPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
