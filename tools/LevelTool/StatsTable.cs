using System.Globalization;
namespace LevelTool;

/// <summary>The stats table: one line per level, with its stickmen, cars and winning taps over all its sub-levels, its narrowest tray, and every simulated player's share of plays won with the difficulty they give.</summary>
public static class StatsTable
{
    static readonly string Players = string.Join(" ", Enum.GetValues<SimulatedPlayer>().Select(p => $"{GaugeReading.Name(p),7}"));

    public static void Write(TextWriter output, IReadOnlyList<LevelStats> levels)
    {
        output.WriteLine($"{"#",3}  {"file",-14} {"subs",4} {"men",4} {"cars",4} {"tray",4} {"taps",5} {Players} {"difficulty",10}  flags");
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
            output.WriteLine($"{l.Number,3}  {l.File,-14} {l.Puzzles.Count,4} {men,4} {cars,4} {tray,4} {taps,5} {string.Join(" ", Enum.GetValues<SimulatedPlayer>().Select(p => $"{Rate(p),7}"))} {difficulty,10}  {flags}");
        }
    }
}
