namespace LevelTool;

/// <summary>The stats table: one line per level file, its figures taken from its hardest sub-level.</summary>
public static class StatsTable
{
    /// <summary>
    /// A sub-level's difficulty from 0 to 10: how far the gentlest winning line fills the tray (up to 7) plus how
    /// few first moves still win (up to 3).
    /// </summary>
    public static double Difficulty(LevelDesign.Solution s) => !s.Winnable ? double.NaN
        : 7.0 * (s.TraySlotCount - s.MinFreePlaces) / Math.Max(s.TraySlotCount, 1)
          + 3.0 * (1 - (double)s.WinningFirstMoves / Math.Max(s.LegalFirstMoves, 1));

    public static void Write(TextWriter output, IReadOnlyList<LevelCommand.Solved> solved)
    {
        output.WriteLine($"{"#",3}  {"file",-14} {"subs",4} {"men",4} {"cars",4} {"taps",5} {"first wins",10} {"fewest free",11} {"difficulty",10}");
        int number = 0;
        foreach (var group in solved.GroupBy(s => s.File))
        {
            var subs = group.ToList();
            var hardest = subs.MaxBy(s => s.Solution.Winnable ? Difficulty(s.Solution) : double.MaxValue)!.Solution;
            int men = subs.Sum(s => s.Puzzle.Cells.Count(c => c.Type == SlotType.Stickman) + s.Puzzle.Generators.Sum(g => g.Queue.Length));
            int cars = subs.Sum(s => s.Puzzle.Cars.Count);
            var taps = subs.All(s => s.Solution.Winnable) ? subs.Sum(s => s.Solution.Taps.Count).ToString() : "-";
            var first = $"{hardest.WinningFirstMoves}/{hardest.LegalFirstMoves}";
            var free = hardest.Winnable ? $"{hardest.MinFreePlaces}/{hardest.TraySlotCount}" : "lost";
            var difficulty = hardest.Winnable ? Difficulty(hardest).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) : "UNWINNABLE";
            output.WriteLine($"{++number,3}  {group.Key,-14} {subs.Count,4} {men,4} {cars,4} {taps,5} {first,10} {free,11} {difficulty,10}");
        }
    }
}
