/// <summary>
/// Checks one sub-level as written and builds its template: a <see cref="LevelTemplate"/> root with its <see cref="Tray"/>
/// and one <see cref="EditorSlot"/> per cell.
/// </summary>
sealed class SubLevelParser(SubLevelFile data, string where, List<string> problems)
{
    readonly List<(int row, int column, EditorSlot cell)> generators = [];

    public SceneObject Build(string name)
    {
        var root = SceneObject.Template(name);
        var template = root.AddComponent<LevelTemplate>();
        var tray = SceneObject.Template("Tray");
        tray.SetParent(root, worldPositionStays: false);
        tray.AddComponent<Tray>();
        template.customLevelSpace = data.customLevelSpace;
        template.hideEndAnimation = data.hideEndAnimation;
        template.height = data.height;
        template.bigLevel = data.bigLevel;
        template.traySlotCount = data.traySlotCount;
        template.rewardedSlotCount = data.rewardedSlotCount;
        if (Enum.TryParse<Theme>(data.theme, out var theme) && Enum.IsDefined(theme)) template.theme = theme;
        else Problem($"theme: expected one of {string.Join(", ", Enum.GetNames<Theme>())}, found '{data.theme}'");
        if (data.traySlotCount < 1) Problem($"traySlotCount: expected at least 1, found {data.traySlotCount}");
        if (data.rewardedSlotCount < 0) Problem($"rewardedSlotCount: expected 0 or more, found {data.rewardedSlotCount}");

        template.levelColors = ReadLevelColors();
        template.cars = ReadCars();
        var rows = ReadBoard(root);
        ReadGenerators(rows, template.levelColors.Length > 0);
        return root;
    }

    void Problem(string text) => problems.Add($"{where}, {text}");

    StickmanColor[] ReadLevelColors()
    {
        var colors = new List<StickmanColor>();
        foreach (var entry in data.levelColors ?? [])
        {
            if (entry.Length == 1 && BoardLegend.TryColor(entry[0], out var color)) colors.Add(color);
            else Problem($"levelColors: expected a colour letter of {BoardLegend.ColorLetters}, found '{entry}'");
        }
        return [.. colors];
    }

    LevelCars[] ReadCars()
    {
        var cars = new List<LevelCars>();
        var entries = data.cars ?? [];
        if (entries.Length == 0) Problem("cars: expected at least one car");
        for (int i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            var at = $"car {i + 1} '{entry}'";
            if (entry.Length < 2 || !BoardLegend.TryColor(entry[0], out var color))
            {
                Problem($"{at}: expected a colour letter of {BoardLegend.ColorLetters} followed by a seat count, as \"R3\"");
                continue;
            }
            if (!int.TryParse(entry.AsSpan(1), out var seats) || seats < LevelReader.MinSeats || seats > LevelReader.MaxSeats)
            {
                Problem($"{at}: expected {LevelReader.MinSeats} to {LevelReader.MaxSeats} seats, found '{entry[1..]}'");
                continue;
            }
            cars.Add(new LevelCars { color = color, seats = seats });
        }
        return [.. cars];
    }

    /// <summary>Lays one cell per symbol on the authoring grid, in reading order, which becomes the board order.</summary>
    string[] ReadBoard(SceneObject root)
    {
        var rows = data.board ?? [];
        if (rows.Length is 0 or > LevelReader.Rows)
            Problem($"board: expected 1 to {LevelReader.Rows} rows, found {rows.Length}");
        int cells = 0;
        for (int r = 0; r < rows.Length; r++)
        {
            if (rows[r].Length != LevelReader.Columns)
                Problem($"row {r + 1}: expected {LevelReader.Columns} columns, found {rows[r].Length} in \"{rows[r]}\"");
            for (int c = 0; c < rows[r].Length; c++)
            {
                var symbol = rows[r][c];
                if (BoardLegend.IsHole(symbol)) continue;
                if (Cell(symbol) is not { } cell)
                {
                    Problem($"row {r + 1}, column {c + 1}: unknown symbol '{symbol}'; expected {BoardLegend.Empty} (empty), "
                        + $"{BoardLegend.Hole} or space (no cell), a colour letter of {BoardLegend.ColorLetters} (lower case: mystery) "
                        + $"or a generator arrow of {BoardLegend.DirectionArrows}");
                    continue;
                }
                var obj = SceneObject.Template($"Cell {r + 1},{c + 1}");
                obj.SetParent(root, worldPositionStays: false);
                obj.LocalPosition = LevelReader.CellPosition(r + 1, c + 1);
                var editorSlot = obj.AddComponent<EditorSlot>();
                (editorSlot.type, editorSlot.isMystery, editorSlot.stickmanColor, editorSlot.generatorDirection) = cell;
                if (cell.type == SlotType.Generator) generators.Add((r + 1, c + 1, editorSlot));
                cells++;
            }
        }
        if (cells == 0 && rows.Length > 0) Problem("board: expected at least one cell, found only holes");
        return rows;
    }

    static (SlotType type, bool isMystery, StickmanColor color, GeneratorDirection direction)? Cell(char symbol)
    {
        if (symbol == BoardLegend.Empty) return (SlotType.Empty, false, default, default);
        if (BoardLegend.TryDirection(symbol, out var direction)) return (SlotType.Generator, false, default, direction);
        if (BoardLegend.TryColor(char.ToUpperInvariant(symbol), out var color))
            return (SlotType.Stickman, char.IsLower(symbol), color, default);
        return null;
    }

    void ReadGenerators(string[] rows, bool hasLevelColors)
    {
        var queues = data.generators ?? [];
        foreach (var key in queues.Keys)
        {
            var parts = key.Split(',');
            if (parts.Length != 2 || !int.TryParse(parts[0], out var r) || !int.TryParse(parts[1], out var c))
                Problem($"generators: expected a key \"row,column\", found \"{key}\"");
            else if (!generators.Exists(g => g.row == r && g.column == c))
                Problem($"generators \"{key}\": row {r}, column {c} holds no generator");
        }

        foreach (var (row, column, cell) in generators)
        {
            var at = $"row {row}, column {column}";
            var (dr, dc) = cell.generatorDirection switch
            {
                GeneratorDirection.Up => (-1, 0),
                GeneratorDirection.Down => (1, 0),
                GeneratorDirection.Left => (0, -1),
                _ => (0, 1),
            };
            int tr = row - 1 + dr, tc = column - 1 + dc;
            if (tr < 0 || tr >= rows.Length || tc < 0 || tc >= rows[tr].Length || BoardLegend.IsHole(rows[tr][tc]))
                Problem($"{at}: the generator points {cell.generatorDirection.ToString().ToLowerInvariant()} at no cell");

            if (!queues.TryGetValue($"{row},{column}", out var queue))
            {
                Problem($"{at}: the generator has no queue; expected an entry \"{row},{column}\" under generators");
                continue;
            }
            for (int i = 0; i < queue.Length; i++)
            {
                var entry = queue[i];
                if (entry == BoardLegend.Random.ToString())
                {
                    if (!hasLevelColors) Problem($"{at}, queue entry {i + 1}: a random colour needs at least one colour in levelColors");
                    cell.generatorData.Add(new GeneratorData { spawnNumber = i, isRandom = true });
                }
                else if (entry.Length == 1 && BoardLegend.TryColor(entry[0], out var color))
                    cell.generatorData.Add(new GeneratorData { spawnNumber = i, stickmanColor = color });
                else
                    Problem($"{at}, queue entry {i + 1}: expected a colour letter of {BoardLegend.ColorLetters} or {BoardLegend.Random} (random), found '{entry}'");
            }
        }
    }
}
