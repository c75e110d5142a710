using System.Globalization;
namespace LevelTool;

/// <summary>The stats table: one line per level, with its stickmen, cars and winning taps over all its sub-levels, its narrowest tray, and its gauge.</summary>
public static class StatsTable
{
    public static void Write(TextWriter output, IReadOnlyList<LevelStats> levels)
    {
        output.WriteLine($"{"#",3}  {"file",-14} {"subs",4} {"men",4} {"cars",4} {"tray",4} {"taps",5} {"random",6} {"greedy",6} {"careful",7} {"difficulty",10}  flags");
        foreach (var l in levels)
        {
            int men = l.Puzzles.Sum(p => p.Cells.Count(c => c.Type == SlotType.Stickman) + p.Generators.Sum(g => g.Queue.Length));
            int cars = l.Puzzles.Sum(p => p.Cars.Count);
            int tray = l.Puzzles.Min(p => p.TraySlotCount);
            var taps = l.Winnable ? l.Solutions.Sum(s => s.Taps.Count).ToString(CultureInfo.InvariantCulture) : "-";
            var g = l.Gauge;
            string Rate(SimulatedPlayer p) => g == null ? "-" : $"{g.WinPercent(p)}%";
            var difficulty = !l.Winnable ? "UNWINNABLE" : g == null ? "-" : g.Difficulty.ToString("0.000", CultureInfo.InvariantCulture);
            var flags = string.Join(" ", new[] { l.Level.hard ? "hard" : null, l.Level.breather ? "breather" : null }.Where(f => f != null));
            output.WriteLine($"{l.Number,3}  {l.File,-14} {l.Puzzles.Count,4} {men,4} {cars,4} {tray,4} {taps,5} {Rate(SimulatedPlayer.Random),6} {Rate(SimulatedPlayer.Greedy),6} {Rate(SimulatedPlayer.LookAhead),7} {difficulty,10}  {flags}");
        }
    }
}
