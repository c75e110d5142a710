using System.Globalization;

namespace LevelTool;

/// <summary>
/// What the campaign promises a player who thinks ahead, checked over the levels in play order: the difficulty rises
/// with the level number, hard levels are hard even for the player looking four taps ahead, breathers are easy, after
/// the first levels that player is rarely sure of a win, the tray matters and most first taps lose, and every
/// mechanic comes in on its own and keeps coming back.
/// </summary>
public static class CampaignCriteria
{
    public const double MinCorrelation = 0.9;
    public const double HardFourAheadLoss = 0.3;
    public const double BreatherGreedyWins = 0.95;
    /// <summary>Levels up to this one teach; the criteria on foresight and the tray start after it.</summary>
    public const int Introduction = 20;
    /// <summary>A level the 4-ahead player wins more often than this is a sure win for it.</summary>
    public const double SureWin = 0.95;
    /// <summary>At most this share of the levels after the introduction may be sure wins for the 4-ahead player.</summary>
    public const double MaxSureWins = 0.25;
    /// <summary>At least this share of the levels after the introduction need the tray and punish most first taps.</summary>
    public const double MinTrayMatters = 0.8;
    /// <summary>Levels in a row a mechanic may be absent once it has come in.</summary>
    public const int MaxAbsence = 10;

    /// <summary>How far coarse readings may fall short of the thresholds above: a reading at fewer plays than the gauge's
    /// usual ones is noisier, so a test at coarse plays grants the gap its plays explain.</summary>
    public sealed record Margins(double Correlation = 0, double Rate = 0, int Levels = 0)
    {
        public static readonly Margins None = new();
    }

    /// <summary>One criterion: what it says, the figure found, and whether it holds.</summary>
    public sealed record Result(string Criterion, string Found, bool Holds);

    public static bool TrayMatters(Solution s) => s.Winnable && s.MinFreePlaces < s.TraySlotCount && 2 * s.WinningFirstMoves <= s.LegalFirstMoves;

    public static List<Result> Check(IReadOnlyList<CampaignLevel> levels, Margins margins)
    {
        var results = new List<Result>();
        var rest = levels.Where(l => !l.Breather).ToList();
        double rho = Statistics.RankCorrelation([.. rest.Select(l => (double)l.Number)], [.. rest.Select(l => l.Gauge.Difficulty)]);
        results.Add(new($"rank correlation of difficulty with the level number, breathers out, >= {MinCorrelation}", F(rho), rho >= MinCorrelation - margins.Correlation));

        var softHard = levels.Where(l => l.Hard && 1 - l.Gauge.WinRate(SimulatedPlayer.FourAhead) < HardFourAheadLoss - margins.Rate).ToList();
        results.Add(new($"every hard level lost >= {P(HardFourAheadLoss)} by the 4-ahead player", Levels(softHard, l => 1 - l.Gauge.WinRate(SimulatedPlayer.FourAhead)), softHard.Count == 0));
        var hardBreathers = levels.Where(l => l.Breather && l.Gauge.WinRate(SimulatedPlayer.Greedy) < BreatherGreedyWins - margins.Rate).ToList();
        results.Add(new($"every breather won >= {P(BreatherGreedyWins)} by the greedy player", Levels(hardBreathers, l => l.Gauge.WinRate(SimulatedPlayer.Greedy)), hardBreathers.Count == 0));

        var later = levels.Where(l => l.Number > Introduction).ToList();
        var sure = later.Where(l => l.Gauge.WinRate(SimulatedPlayer.FourAhead) > SureWin).ToList();
        int maxSure = (int)(later.Count * MaxSureWins) + margins.Levels;
        results.Add(new($"after level {Introduction} at most {P(MaxSureWins)} won > {P(SureWin)} by the 4-ahead player", $"{sure.Count} of {later.Count}", sure.Count <= maxSure));
        int tray = later.Count(l => l.TrayMatters);
        int minTray = (int)Math.Ceiling(later.Count * MinTrayMatters) - margins.Levels;
        results.Add(new($"after level {Introduction} at least {P(MinTrayMatters)} need the tray and lose with most first taps", $"{tray} of {later.Count}", tray >= minTray));

        foreach (var mechanic in Enum.GetValues<Mechanic>()) results.Add(Introduced(levels, mechanic));
        return results;
    }

    /// <summary>A mechanic comes in on a level that brings in nothing else and is then never absent for more than
    /// <see cref="MaxAbsence"/> levels in a row.</summary>
    static Result Introduced(IReadOnlyList<CampaignLevel> levels, Mechanic mechanic)
    {
        var criterion = $"{mechanic}: introduced alone, then absent <= {MaxAbsence} levels";
        int first = levels.ToList().FindIndex(l => l.Mechanics.Contains(mechanic));
        if (first < 0) return new(criterion, "never shown", false);
        var seen = levels.Take(first).SelectMany(l => l.Mechanics).ToHashSet();
        var together = levels[first].Mechanics.Where(m => m != mechanic && !seen.Contains(m)).ToList();
        int longest = 0, run = 0;
        foreach (var l in levels.Skip(first + 1))
        {
            run = l.Mechanics.Contains(mechanic) ? 0 : run + 1;
            longest = Math.Max(longest, run);
        }
        var found = $"first on level {levels[first].Number}{(together.Count > 0 ? $" with {string.Join(", ", together)}" : "")}, longest absence {longest}";
        return new(criterion, found, together.Count == 0 && longest <= MaxAbsence);
    }

    static string Levels(List<CampaignLevel> failing, Func<CampaignLevel, double> figure) =>
        failing.Count == 0 ? "all" : string.Join(", ", failing.Select(l => $"{l.Number} ({P(figure(l))})"));

    static string P(double x) => (x * 100).ToString("0", CultureInfo.InvariantCulture) + "%";

    static string F(double x) => x.ToString("0.000", CultureInfo.InvariantCulture);
}
