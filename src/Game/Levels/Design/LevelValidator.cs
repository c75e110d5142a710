namespace Game.Levels.Design;

/// <summary>
/// The game's own rules that no file format catches, checked on a level the loader has already accepted. Every
/// problem names the sub-level (from 1) and the row and column or the field.
/// </summary>
public static class LevelValidator
{
    /// <summary>The rule problems of a loaded level, each starting with <paramref name="name"/> and its sub-level; empty when it passes.</summary>
    public static List<string> Validate(GameLevel level, string name)
    {
        var found = new List<string>();
        for (int i = 0; i < level.subLevels.Length; i++)
            found.AddRange(Validate(Puzzle.FromTemplate(level.subLevels[i])).Select(p => $"{name}, sub-level {i + 1}, {p}"));
        return found;
    }

    /// <summary>The rule problems of one sub-level, each starting with its row and column or its field.</summary>
    public static List<string> Validate(Puzzle puzzle)
    {
        var problems = new List<string>();
        CheckGenerators(puzzle, problems);
        CheckSeats(puzzle, problems);
        if (new SubLevelPlay(puzzle).FreeStickmen() == UInt128.Zero)
            problems.Add($"row {puzzle.Cells.Min(c => c.Row)}: no stickman has a free route into the exit row (this row) at the start");
        return problems;
    }

    static void CheckGenerators(Puzzle puzzle, List<string> problems)
    {
        var owners = new Dictionary<int, Cell>();
        foreach (var g in puzzle.Generators)
        {
            var at = puzzle.Cells[g.Cell];
            var where = $"row {at.Row}, column {at.Column}";
            // The loader already reports a generator that points at no cell.
            if (g.ReleaseCell == Puzzle.None) continue;
            var target = puzzle.Cells[g.ReleaseCell];
            if (target.Type == SlotType.Generator)
                problems.Add($"{where}: the generator releases onto the generator at row {target.Row}, column {target.Column}, which never leaves; its queue would never come out");
            else if (owners.TryGetValue(g.ReleaseCell, out var first))
                problems.Add($"{where}: the generator releases onto row {target.Row}, column {target.Column}, which the generator at row {first.Row}, column {first.Column} already releases onto");
            else owners[g.ReleaseCell] = at;
        }
    }

    /// <summary>Stickmen (board and queues) against seats, colour by colour; a random entry counts as any level colour.</summary>
    static void CheckSeats(Puzzle puzzle, List<string> problems)
    {
        var stickmen = new int[7];
        var seats = new int[7];
        int random = 0;
        foreach (var c in puzzle.Cells)
            if (c.Type == SlotType.Stickman) stickmen[(int)c.Color]++;
        foreach (var entry in puzzle.Generators.SelectMany(g => g.Queue))
            if (entry is { } color) stickmen[(int)color]++;
            else random++;
        foreach (var car in puzzle.Cars) seats[(int)car.Color] += car.Seats;

        for (int c = 0; c < 7; c++)
        {
            var color = (StickmanColor)c;
            bool fillable = random > 0 && puzzle.LevelColors.Contains(color);
            if (stickmen[c] > seats[c] || (stickmen[c] < seats[c] && !fillable))
                problems.Add($"cars: {color} has {stickmen[c]} stickmen (board and queues) but {seats[c]} seats");
        }
        int fixedTotal = stickmen.Sum(), seatTotal = seats.Sum();
        if (random > 0 && fixedTotal + random != seatTotal)
            problems.Add($"cars: {fixedTotal} stickmen and {random} random queue entries but {seatTotal} seats");
    }
}
