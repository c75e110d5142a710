using System.Text.Json;

namespace LevelTool;

/// <summary>Finds and reads the files the commands are given: level files, or level lists that name them.</summary>
public static class LevelFiles
{
    /// <summary>The level list the commands use when given no file: content/levels/levels.json in or above the
    /// current folder, else the copy beside the tool.</summary>
    public static string DefaultList()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "levels", "levels.json");
            if (File.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content", "levels", "levels.json");
    }

    /// <summary>The level files of <paramref name="paths"/>, each list replaced by the files it names; problems of the lists are added.</summary>
    public static List<string> Expand(IReadOnlyList<string> paths, List<string> problems)
    {
        var files = new List<string>();
        foreach (var path in paths.Count == 0 ? [DefaultList()] : paths)
        {
            if (!IsList(path))
            {
                files.Add(path);
                continue;
            }
            try
            {
                var list = LevelReader.ReadList(path, path);
                var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
                files.AddRange(list.levels.Select(f => Path.Combine(folder, f)));
            }
            catch (LevelFormatException e) { problems.AddRange(e.Problems); }
        }
        return files;
    }

    /// <summary>Reads a level file; the problems (unreadable, or what the loader refuses), each naming the path as given, are returned, empty on success.</summary>
    public static List<string> TryLoad(string path, out GameLevel? level)
    {
        level = null;
        try
        {
            level = LevelReader.ParseLevel(LevelReader.Text(path, path), path);
            return [];
        }
        catch (LevelFormatException e) { return [.. e.Problems]; }
    }

    /// <summary>The level files of <paramref name="paths"/> that load, in order; the problems of the others are added.</summary>
    public static List<(string Path, GameLevel Level)> Load(IReadOnlyList<string> paths, List<string> problems)
    {
        var loaded = new List<(string, GameLevel)>();
        foreach (var path in paths)
        {
            problems.AddRange(TryLoad(path, out var level));
            if (level != null) loaded.Add((path, level));
        }
        return loaded;
    }

    /// <summary>A list is a readable JSON object with a "levels" field; anything else is taken for a level file.</summary>
    static bool IsList(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(Engine.Resources.InputLimits.ReadText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("levels", out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
