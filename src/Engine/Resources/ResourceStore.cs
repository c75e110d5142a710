namespace Engine.Resources;

/// <summary>
/// Settings assets by type: those registered by code, then those read from the content folder's settings/,
/// where every *.json whose name up to the first '.' is the type's name is one asset (GameConfig.json, GameConfig.extra.json).
/// </summary>
public sealed class ResourceStore(string? contentFolder = null)
{
    public const string SettingsFolder = "settings";

    readonly List<object> registered = [];
    readonly Dictionary<Type, object[]> loaded = [];

    /// <summary>The bounds every settings file read is checked against; set before the first <see cref="LoadAll{T}"/>.</summary>
    public SettingsBounds Bounds { get; set; } = SettingsBounds.None;

    /// <summary>The content folder this store reads, or null for a store of registered assets only.</summary>
    public string? ContentFolder { get; } = contentFolder == null ? null : Path.GetFullPath(contentFolder);

    /// <summary>Adds an asset built by code; an <see cref="ILoadedAsset"/> sets itself up at once.</summary>
    public void Register(object asset)
    {
        registered.Add(asset);
        (asset as ILoadedAsset)?.OnLoaded();
    }

    /// <summary>Every asset of type T: the registered ones in order, then the files in name order (GameConfig before GameConfig.extra). Files are read once per type.</summary>
    /// <exception cref="ContentException">The settings folder is missing, or a file of T cannot be read as a T or holds a value out of its range.</exception>
    public List<T> LoadAll<T>() where T : class
    {
        var all = registered.OfType<T>().ToList();
        if (ContentFolder == null) return all;
        if (!loaded.TryGetValue(typeof(T), out var assets))
        {
            assets = ReadSettings<T>();
            loaded[typeof(T)] = assets;
            foreach (var asset in assets) (asset as ILoadedAsset)?.OnLoaded();
        }
        all.AddRange(assets.Cast<T>());
        return all;
    }

    /// <summary>A content path as people see it, e.g. "content/settings/GameConfig.json".</summary>
    public string DisplayName(string path) =>
        Path.GetRelativePath(Path.GetDirectoryName(ContentFolder) ?? ContentFolder!, path).Replace('\\', '/');

    object[] ReadSettings<T>() where T : class
    {
        var folder = Path.Combine(ContentFolder!, SettingsFolder);
        if (!Directory.Exists(folder)) throw new ContentException($"{DisplayName(folder)}: folder not found");
        return Directory.EnumerateFiles(folder, "*.json")
            .Where(file => Path.GetFileName(file).Split('.')[0] == typeof(T).Name)
            .OrderBy(Path.GetFileNameWithoutExtension, StringComparer.Ordinal)
            .Select(file => Checked(ContentJson.Read<T>(file, DisplayName(file)), DisplayName(file), Bounds))
            .ToArray();
    }

    // Values that parse but cannot work stop the start here, not mid-game.
    static object Checked(object asset, string displayName, SettingsBounds bounds)
    {
        var problems = SettingsRanges.Problems(asset, bounds);
        if (problems.Count == 0) return asset;
        throw new ContentException(string.Join(Environment.NewLine, problems.Select(p => $"{displayName}, {p}")));
    }
}
