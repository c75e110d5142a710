using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Engine.Resources;

namespace Engine.Storage;

/// <summary>
/// The player's settings and progress in one JSON file, rewritten at every change. A write goes to a temporary file
/// in the same folder, is flushed to disk and then renamed over the old file, so a crash leaves either the old or the
/// new file, never a torn one. The store never writes over a file it has not read: a file or folder that cannot be
/// opened (permissions, a lock) is left untouched for the whole session. A value of the wrong kind is set aside on its
/// own, the file as it was copied beside it; a file that does not parse at all is moved aside and the game starts from
/// defaults. A folder that cannot be written leaves the values in memory, and every later change tries again.
/// <see cref="State"/> says which of these holds, for the game to show.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    public const string FileName = "settings.json";

    static readonly JsonSerializerOptions json = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    readonly DebugLog log;
    StoredValues values = new();
    bool persistent = true;
    bool writeFailureReported;

    FileKeyValueStore(string path, DebugLog log)
    {
        Path = path;
        this.log = log;
    }

    /// <summary>The settings file.</summary>
    public string Path { get; }

    public StoreState State { get; private set; }

    string TempPath => Path + ".tmp";

    /// <summary>Opens the store kept in <paramref name="path"/>; a missing file is an empty store.</summary>
    public static FileKeyValueStore Open(string path, DebugLog log)
    {
        var store = new FileKeyValueStore(System.IO.Path.GetFullPath(path), log);
        store.Load();
        if (store.persistent) store.ProbeWrite();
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

    void Set<T>(Dictionary<string, T> section, string key, T value)
    {
        if (section.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;
        values.Remove(key);
        section[key] = value;
        Save();
    }

    void Load()
    {
        byte[] content;
        try { content = InputLimits.ReadBytes(Path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return; }
        catch (InputTooLargeException e)
        {
            SetAside(e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not corruption: the file may be whole and hold the player's progress, and an unreadable folder may hide
            // it, so nothing is moved or written over.
            persistent = false;
            State = StoreState.CannotLoad;
            log.Report($"Settings file '{Path}' cannot be read ({e.Message}). It is left as it is; the game starts from default settings and will not save them this session.");
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(content);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException($"expected an object of sections, found {Kind(document.RootElement)}");
            var rejected = new List<string>();
            values = StoredValues.Read(document.RootElement, rejected);
            if (rejected.Count > 0) KeepCopy(rejected);
        }
        catch (JsonException e)
        {
            SetAside(ContentJson.Locate(e));
        }
    }

    /// <summary>Keeps the file as it was beside it before any write drops the values that were set aside.</summary>
    void KeepCopy(List<string> rejected)
    {
        var copy = AsidePath();
        var what = string.Join("; ", rejected);
        try
        {
            File.Copy(Path, copy);
            log.Report($"Settings file '{Path}': {what}. Only these are set aside: the rest is read, and the file as it was is kept at '{copy}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            persistent = false;
            State = StoreState.CannotSave;
            log.Report($"Settings file '{Path}': {what}. The file could not be copied aside ({e.Message}), so the game reads the rest and will not save this session.");
        }
    }

    void SetAside(string problem)
    {
        var aside = AsidePath();
        try
        {
            File.Move(Path, aside);
            log.Report($"Settings file '{Path}' could not be read ({problem}). It was moved to '{aside}' and the game starts from default settings.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never write over a file we could neither read nor move: it may still hold the player's progress.
            persistent = false;
            State = StoreState.CannotLoad;
            log.Report($"Settings file '{Path}' could not be read ({problem}) nor moved aside ({e.Message}). The game starts from default settings and will not save them this session.");
        }
    }

    string AsidePath() => $"{Path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";

    /// <summary>Tells at the start whether changes can be written, so the player hears of it before playing, not after.</summary>
    void ProbeWrite()
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            ThrowIfReadOnly();
            using (new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None)) { }
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDeleteTemp();
            WriteFailed(e);
        }
    }

    void Save()
    {
        if (!persistent) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            ThrowIfReadOnly();
            using (var temp = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(temp, values, json);
                temp.Flush(flushToDisk: true);
            }
            File.Move(TempPath, Path, overwrite: true);
            writeFailureReported = false;
            State = StoreState.Ready;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDeleteTemp();
            WriteFailed(e);
        }
    }

    // The rename would replace a read-only file; the player made it read-only, so it is kept.
    void ThrowIfReadOnly()
    {
        if (new FileInfo(Path) is { Exists: true, IsReadOnly: true }) throw new UnauthorizedAccessException("the file is read-only");
    }

    void WriteFailed(Exception e)
    {
        State = StoreState.CannotSave;
        if (writeFailureReported) return;
        writeFailureReported = true;
        log.Report($"Settings could not be saved to '{Path}' ({e.Message}). Changes are kept in memory and saved with the next change that can be written.");
    }

    void TryDeleteTemp()
    {
        try { File.Delete(TempPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    internal static string Kind(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    internal static string Show(JsonElement element) => InputLimits.Quote(element.GetRawText());
}
