using System.Text.Json;

namespace Game.Levels;

/// <summary>
/// Reads the level list and level files. A board is drawn as rows of <see cref="BoardLegend"/> symbols, top (exit) row
/// first, on the authoring grid of 9 columns by 12 rows (x from −4 to 4, y from 5.5 down to −5.5, 1 unit apart).
/// Every problem of a file is collected and reported together in one <see cref="LevelFormatException"/>.
/// </summary>
public static class LevelReader
{
    public const int Columns = 9;
    public const int Rows = 12;

    /// <summary>Where the cell of (row, column), both counted from 1 as drawn, stands in its sub-level template, before centring.</summary>
    public static Vector3 CellPosition(int row, int column) =>
        new(column - 1 - (Columns - 1) / 2f, (Rows - 1) / 2f - (row - 1), 0);

    /// <summary>The (row, column), both from 1, of a cell standing at <paramref name="position"/> in its template: the inverse of <see cref="CellPosition"/>.</summary>
    public static (int row, int column) GridPlace(Vector3 position) =>
        ((int)MathF.Round((Rows - 1) / 2f - position.Y) + 1, (int)MathF.Round(position.X + (Columns - 1) / 2f) + 1);

    /// <summary>Reads <c>levels.json</c>; every listed file must exist beside it. Problems name the list <paramref name="name"/> (its file name by default).</summary>
    public static LevelList ReadList(string path, string? name = null)
    {
        name ??= Path.GetFileName(path);
        var list = Deserialize<LevelList>(Text(path, name), name);
        var problems = new List<string>();
        if (list.levels.Length is 0 or > LevelLimits.MaxLevels)
            problems.Add($"{name}, levels: expected 1 to {LevelLimits.MaxLevels} level files, found {list.levels.Length}");
        if (list.restartLevelIndex < 0 || list.restartLevelIndex >= Math.Max(list.levels.Length, 1))
            problems.Add($"{name}, restartLevelIndex: expected a position from 0 to {list.levels.Length - 1}, found {list.restartLevelIndex}");
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        for (int i = 0; i < list.levels.Length; i++)
        {
            var file = list.levels[i];
            if (string.IsNullOrWhiteSpace(file)) problems.Add($"{name}, levels, entry {i + 1}: expected a level file name, found {(file == null ? "null" : $"'{InputLimits.Quote(file)}'")}");
            else if (!File.Exists(Path.Combine(folder, file))) problems.Add($"{name}, levels, entry {i + 1}: no file '{InputLimits.Quote(file)}' beside the list");
        }
        if (problems.Count > 0) throw new LevelFormatException(name, problems);
        return list;
    }

    /// <summary>Reads one level file.</summary>
    public static GameLevel ReadLevel(string path) => ParseLevel(Text(path, Path.GetFileName(path)), Path.GetFileName(path));

    /// <summary>Turns the text of a level file into a level whose sub-levels are templates ready to build.</summary>
    public static GameLevel ParseLevel(string json, string fileName) => Build(Deserialize<LevelFile>(json, fileName), fileName);

    /// <summary>Checks a level as written and builds its sub-level templates; <paramref name="fileName"/> names it in every problem.</summary>
    public static GameLevel Build(LevelFile file, string fileName)
    {
        var problems = new List<string>();
        var level = Build(file, fileName, problems);
        if (problems.Count > 0) throw new LevelFormatException(fileName, problems);
        return level;
    }

    /// <summary>
    /// Reads what can be read of a level file and adds every problem to <paramref name="problems"/>: the sub-levels
    /// hold every setting and cell that could be read. Null only when the text is no level file at all.
    /// </summary>
    public static GameLevel? ParseLevel(string json, string fileName, List<string> problems)
    {
        LevelFile file;
        try { file = Deserialize<LevelFile>(json, fileName); }
        catch (LevelFormatException e)
        {
            problems.AddRange(e.Problems);
            return null;
        }
        return Build(file, fileName, problems);
    }

    /// <summary>Builds what can be built of a level as written, adding every problem found to <paramref name="problems"/>.</summary>
    static GameLevel Build(LevelFile file, string fileName, List<string> problems)
    {
        var subLevels = file.subLevels ?? [];
        if (subLevels.Length is 0 or > LevelLimits.MaxSubLevels)
            problems.Add($"{fileName}, subLevels: expected 1 to {LevelLimits.MaxSubLevels} sub-levels, found {subLevels.Length}");
        if (file.carSkin is < 0 or >= LevelLimits.CarSkins)
            problems.Add($"{fileName}, carSkin: expected 0 to {LevelLimits.CarSkins - 1}, found {file.carSkin}");

        var templates = new SceneObject[subLevels.Length];
        for (int i = 0; i < subLevels.Length; i++)
        {
            var where = $"{fileName}, sub-level {i + 1}";
            if (subLevels[i] is not { } subLevel) problems.Add($"{where}: expected a sub-level object, found null");
            else templates[i] = new SubLevelParser(subLevel, where, problems).Build($"{Path.GetFileNameWithoutExtension(fileName)} sub-level {i + 1}");
        }
        return new GameLevel { carSkin = file.carSkin, breather = file.breather, hard = file.hard, subLevels = templates };
    }

    /// <summary>The text of a list or level file within the input limits; any reason it cannot be read is the file's one problem.</summary>
    public static string Text(string path, string name)
    {
        if (Directory.Exists(path)) throw new LevelFormatException(name, [$"{name}: is a folder; expected a level file or a level list"]);
        try { return InputLimits.ReadText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new LevelFormatException(name, [$"{name}: cannot be read: {e.Message}"]);
        }
    }

    static T Deserialize<T>(string json, string fileName) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, ContentJson.Options) ?? throw new JsonException("expected an object, found null");
        }
        catch (JsonException e)
        {
            throw new LevelFormatException(fileName, [$"{fileName}: not a valid level file{ContentJson.Describe(e)}"]);
        }
    }
}
