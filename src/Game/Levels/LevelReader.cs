using System.Text.Json;

/// <summary>
/// Reads the level list and level files. A board is drawn as rows of <see cref="BoardLegend"/> symbols, top (exit) row
/// first, on the authoring grid of 9 columns by 12 rows (x from −4 to 4, y from 5.5 down to −5.5, 1 unit apart).
/// Every problem of a file is collected and reported together in one <see cref="LevelFormatException"/>.
/// </summary>
public static class LevelReader
{
    public const int Columns = 9;
    public const int Rows = 12;
    public const int MinSeats = 1;
    public const int MaxSeats = 6;

    /// <summary>Where the cell of (row, column), both counted from 1 as drawn, stands in its sub-level template, before centring.</summary>
    public static Vector3 CellPosition(int row, int column) =>
        new(column - 1 - (Columns - 1) / 2f, (Rows - 1) / 2f - (row - 1), 0);

    /// <summary>The (row, column), both from 1, of a cell standing at <paramref name="position"/> in its template: the inverse of <see cref="CellPosition"/>.</summary>
    public static (int row, int column) GridPlace(Vector3 position) =>
        ((int)MathF.Round((Rows - 1) / 2f - position.Y) + 1, (int)MathF.Round(position.X + (Columns - 1) / 2f) + 1);

    /// <summary>Reads <c>levels.json</c>; every listed file must exist beside it.</summary>
    public static LevelList ReadList(string path)
    {
        var name = Path.GetFileName(path);
        var list = Deserialize<LevelList>(File.ReadAllText(path), name);
        var problems = new List<string>();
        if (list.levels.Length == 0) problems.Add($"{name}, levels: expected at least one level file");
        if (list.restartLevelIndex < 0 || list.restartLevelIndex >= Math.Max(list.levels.Length, 1))
            problems.Add($"{name}, restartLevelIndex: expected a position from 0 to {list.levels.Length - 1}, found {list.restartLevelIndex}");
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        foreach (var file in list.levels)
            if (!File.Exists(Path.Combine(folder, file))) problems.Add($"{name}, levels: no file '{file}' beside the list");
        if (problems.Count > 0) throw new LevelFormatException(name, problems);
        return list;
    }

    /// <summary>Reads one level file.</summary>
    public static GameLevel ReadLevel(string path) => ParseLevel(File.ReadAllText(path), Path.GetFileName(path));

    /// <summary>Turns the text of a level file into a level whose sub-levels are templates ready to build.</summary>
    public static GameLevel ParseLevel(string json, string fileName)
    {
        var problems = new List<string>();
        var level = ParseLevel(json, fileName, problems);
        if (problems.Count > 0) throw new LevelFormatException(fileName, problems);
        return level!;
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
        var subLevels = file.subLevels ?? [];
        if (subLevels.Length == 0) problems.Add($"{fileName}, subLevels: expected at least one sub-level");

        var templates = new SceneObject[subLevels.Length];
        for (int i = 0; i < subLevels.Length; i++)
            templates[i] = new SubLevelParser(subLevels[i], $"{fileName}, sub-level {i + 1}", problems).Build($"{Path.GetFileNameWithoutExtension(fileName)} sub-level {i + 1}");
        return new GameLevel { carSkin = file.carSkin, breather = file.breather, hard = file.hard, subLevels = templates };
    }

    static T Deserialize<T>(string json, string fileName) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, ContentJson.Options) ?? throw new JsonException("the file holds null");
        }
        catch (JsonException e)
        {
            throw new LevelFormatException(fileName, [$"{fileName}: not a valid level file ({e.Message})"]);
        }
    }
}
