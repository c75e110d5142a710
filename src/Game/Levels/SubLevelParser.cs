/*
 * Turns a SubLevelFile into scene objects while collecting every problem found instead of stopping
 * at the first, so one run reports all the mistakes in a sub-level. Build drives it: it copies the
 * plain settings, then reads colours, cars, board and generator queues through one method each.
 * ReadBoard must run before ReadGenerators, because it fills the list of generator cells that the
 * queues are matched against. Bad entries are reported through Problem and skipped, so the
 * returned root can be incomplete, and only the problems list tells whether it is. That generator
 * list is not cleared, so an instance serves one Build.
 */
namespace Game.Levels;

/// <summary>
/// Checks one sub-level as written and builds its template: a <see cref="LevelTemplate"/> root with its <see cref="Tray"/>
/// and one <see cref="EditorSlot"/> per cell.
/// </summary>
sealed class SubLevelParser(SubLevelFile data, string where, List<string> problems)
{
    /// <summary>
    /// Generator cells in reading order, with row and column counted from 1 like the keys in the
    /// file. ReadBoard adds them; ReadGenerators and NearestGenerator search them.
    /// </summary>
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
        // Names only: Enum.TryParse would also take "3" or "Theme1, Theme2".
        if (Enum.GetNames<Theme>().Contains(data.theme)) template.theme = Enum.Parse<Theme>(data.theme);
        else Problem($"theme: expected one of {string.Join(", ", Enum.GetNames<Theme>())}, found {Quoted(data.theme)}");
        CheckTray();
        // The finite test is needed for NaN: comparing NaN with the limit yields false, so the
        // range test alone would let it pass.
        if (!float.IsFinite(data.height) || Math.Abs(data.height) > LevelLimits.MaxHeight)
            Problem($"height: expected -{LevelLimits.MaxHeight} to {LevelLimits.MaxHeight}, found {data.height}");

        template.levelColors = ReadLevelColors();
        template.cars = ReadCars();
        var rows = ReadBoard(root);
        // The flag counts only colours that were read successfully, so a levelColors list made up
        // of bad entries counts as having none.
        ReadGenerators(rows, template.levelColors.Length > 0);
        return root;
    }

    /// <summary>
    /// The list belongs to the caller, and the prefix in where tells which sub-level a message is
    /// about.
    /// </summary>
    void Problem(string text) => problems.Add($"{where}, {text}");

    /// <summary>
    /// A missing value prints as null without quotes, which keeps it apart from an entry that
    /// spells the word.
    /// </summary>
    static string Quoted(string? text) => text == null ? "null" : $"'{InputLimits.Quote(text)}'";

    // Each count on its own first, so that their sum cannot overflow.
    void CheckTray()
    {
        // The rewarded count is checked only once traySlotCount is in range, so the subtraction
        // below cannot go negative. With traySlotCount at its maximum, the only rewarded count
        // accepted is 0.
        if (data.traySlotCount is < LevelLimits.MinTrayPlaces or > LevelLimits.MaxTrayPlaces)
            Problem($"traySlotCount: expected {LevelLimits.MinTrayPlaces} to {LevelLimits.MaxTrayPlaces}, found {data.traySlotCount}");
        else if (data.rewardedSlotCount < 0 || data.rewardedSlotCount > LevelLimits.MaxTrayPlaces - data.traySlotCount)
            Problem($"rewardedSlotCount: expected 0 to {LevelLimits.MaxTrayPlaces - data.traySlotCount} (at most {LevelLimits.MaxTrayPlaces} places with traySlotCount), found {data.rewardedSlotCount}");
    }

    StickmanColor[] ReadLevelColors()
    {
        var colors = new List<StickmanColor>();
        var entries = data.levelColors ?? [];
        // Too many entries is reported but does not end the read, so bad letters among them are
        // still named.
        if (entries.Length > LevelLimits.MaxLevelColors)
            Problem($"levelColors: expected at most {LevelLimits.MaxLevelColors} colours, found {entries.Length}");
        for (int i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            if (entry is { Length: 1 } && BoardLegend.TryColor(entry[0], out var color)) colors.Add(color);
            else Problem($"levelColors, entry {i + 1}: expected a colour letter of {BoardLegend.ColorLetters}, found {Quoted(entry)}");
        }
        return [.. colors];
    }

    LevelCars[] ReadCars()
    {
        var cars = new List<LevelCars>();
        var entries = data.cars ?? [];
        if (entries.Length is 0 or > LevelLimits.MaxCars) Problem($"cars: expected 1 to {LevelLimits.MaxCars} cars, found {entries.Length}");
        for (int i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            var at = $"car {i + 1} {Quoted(entry)}";
            // The length test comes first, so entry[0] is not reached for a null, empty or
            // one-letter entry.
            if (entry is not { Length: >= 2 } || !BoardLegend.TryColor(entry[0], out var color))
            {
                Problem($"{at}: expected a colour letter of {BoardLegend.ColorLetters} followed by a seat count, as \"R3\"");
                continue;
            }
            // NumberStyles.None takes digits only: "R3" gives 3, while "R+3", "R 3" and a number
            // too large for an int fail to parse and get the same message as a count out of range.
            if (!int.TryParse(entry.AsSpan(1), System.Globalization.NumberStyles.None, null, out var seats) || seats < LevelLimits.MinSeats || seats > LevelLimits.MaxSeats)
            {
                Problem($"{at}: expected {LevelLimits.MinSeats} to {LevelLimits.MaxSeats} seats, found {Quoted(entry[1..])}");
                continue;
            }
            cars.Add(new LevelCars { color = color, seats = seats });
        }
        return [.. cars];
    }

    /// <summary>Lays one cell per symbol on the authoring grid, in reading order, which becomes the board order.</summary>
    string[] ReadBoard(SceneObject root)
    {
        // This is the file's own array, not a copy, so a row replaced below also changes in
        // data.board.
        var rows = data.board ?? [];
        if (rows.Length is 0 or > LevelReader.Rows)
            Problem($"board: expected 1 to {LevelReader.Rows} rows, found {rows.Length}");
        int cells = 0;
        for (int r = 0; r < rows.Length; r++)
        {
            if (rows[r] is not { } row)
            {
                Problem($"row {r + 1}: expected a row of {LevelReader.Columns} symbols, found null");
                // An empty row stands in for the null one because ReadGenerators later reads the
                // length of neighbouring rows without a null check.
                rows[r] = "";
                continue;
            }
            if (row.Length > LevelReader.Columns)
                Problem($"row {r + 1}, column {LevelReader.Columns + 1}: the row runs past the board's {LevelReader.Columns} columns ({Quoted(row)} has {row.Length} symbols)");
            else if (row.Length < LevelReader.Columns)
                Problem($"row {r + 1}, column {row.Length + 1}: the row ends before the board's {LevelReader.Columns} columns ({Quoted(row)} has {row.Length} symbols; draw holes with {BoardLegend.Hole})");
            // Stops at the shorter of row and board: a short row is not read past its end, and the
            // surplus of a long row, already reported, makes no cells.
            for (int c = 0; c < Math.Min(row.Length, LevelReader.Columns); c++)
            {
                var symbol = row[c];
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
                // Added after the slot is filled in, since ReadGenerators takes the direction from
                // the slot and adds the queue to it.
                if (cell.type == SlotType.Generator) generators.Add((r + 1, c + 1, editorSlot));
                cells++;
            }
        }
        // A board without rows has already been reported above, so it gets no second message here.
        if (cells == 0 && rows.Length > 0) Problem("board: expected at least one cell, found only holes");
        return rows;
    }

    // A queue keyed one cell off is the usual slip: name the generator it was likely meant for.
    string NearestGenerator(int row, int column)
    {
        var near = generators.Where(g => g.row == row || g.column == column).Select(g => $"row {g.row}, column {g.column}").ToList();
        return near.Count == 0 ? "" : $" (the generator{(near.Count > 1 ? "s" : "")} in its row or column: {string.Join("; ", near)})";
    }

    /// <summary>
    /// Null means an unknown symbol; holes are filtered out by the caller. A colour letter's case
    /// sets the mystery flag: 'R' is a plain stickman, 'r' the same colour as a mystery.
    /// </summary>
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
        // This pass starts from the file's keys, to catch queues that belong to no generator; the
        // next starts from the generators, to catch those without a queue.
        foreach (var (key, queue) in queues)
        {
            var parts = key.Split(',');
            if (parts.Length != 2 || !int.TryParse(parts[0], System.Globalization.NumberStyles.None, null, out var r) || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, null, out var c))
                Problem($"generators: expected a key \"row,column\", found {Quoted(key)}");
            else if (!generators.Exists(g => g.row == r && g.column == c))
                Problem($"generators \"{key}\": row {r}, column {c} holds no generator{NearestGenerator(r, c)}");
            // Separate from the key checks, so an entry with both a bad key and a bad queue gets
            // both messages.
            if (queue == null) Problem($"generators \"{key}\": expected a list of colour letters, found null");
            else if (queue.Length > LevelLimits.MaxQueue) Problem($"generators \"{key}\": expected at most {LevelLimits.MaxQueue} entries, found {queue.Length}");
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
            // Goes from positions counted from 1 to array indexes, then one step in the arrow's
            // direction. A generator at row 1, column 2 pointing down gives tr = 1, tc = 1, which
            // is row 2, column 2; pointing up gives tr = -1, off the board.
            int tr = row - 1 + dr, tc = column - 1 + dc;
            // Tests run from bounds to content, so the symbol is read only where it exists. The
            // column is held against the target row's own length, since rows may differ in length.
            if (tr < 0 || tr >= rows.Length || tc < 0 || tc >= rows[tr].Length || BoardLegend.IsHole(rows[tr][tc]))
                Problem($"{at}: the generator points {cell.generatorDirection.ToString().ToLowerInvariant()} at no cell");

            if (!queues.TryGetValue($"{row},{column}", out var queue))
            {
                Problem($"{at}: the generator has no queue; expected an entry \"{row},{column}\" under generators");
                continue;
            }
            // Both cases were reported in the first pass, so the queue is left out without a
            // second message.
            if (queue is null || queue.Length > LevelLimits.MaxQueue) continue;
            for (int i = 0; i < queue.Length; i++)
            {
                var entry = queue[i];
                if (entry == BoardLegend.Random.ToString())
                {
                    if (!hasLevelColors) Problem($"{at}, queue entry {i + 1}: a random colour needs at least one colour in levelColors");
                    // spawnNumber is the entry's place in the written queue, counted from 0, while
                    // messages count from 1. A bad entry leaves a gap: with the second of three
                    // wrong, the numbers are 0 and 2.
                    cell.generatorData.Add(new GeneratorData { spawnNumber = i, isRandom = true });
                }
                else if (entry is { Length: 1 } && BoardLegend.TryColor(entry[0], out var color))
                    cell.generatorData.Add(new GeneratorData { spawnNumber = i, stickmanColor = color });
                else
                    Problem($"{at}, queue entry {i + 1}: expected a colour letter of {BoardLegend.ColorLetters} or {BoardLegend.Random} (random), found {Quoted(entry)}");
            }
        }
    }
}
