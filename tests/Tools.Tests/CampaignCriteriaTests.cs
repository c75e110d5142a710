/*
 * Checks the criteria that a whole campaign must meet, using made-up levels and no solver.
 * Campaign builds thirty levels that pass them all. The other tests change a copy in one respect,
 * run CampaignCriteria.Check through Criterion and compare both the verdict and the figure
 * reported. TrayMatters is tested on single solutions. The readings and solutions at the top are
 * shared, and tests vary them using with expressions, which leave the shared ones as they are.
 */
using LevelTool;

public class CampaignCriteriaTests
{
    /// <summary>
    /// The easy reading and the lenient solution are used to spoil levels; strict is the solution
    /// that each level of the good campaign carries.
    /// </summary>
    static readonly GaugeReading easy = new(100, 100, 100, 100, 100, 100, 100);
    static readonly Solution lenient = new(true, [], 4, 4, 3, 3, 1);
    static readonly Solution strict = new(true, [], 4, 2, 1, 3, 1);

    /// <summary>Thirty levels that keep every promise: a rising gauge the 4-ahead player often loses, a tray that
    /// matters, and a new mechanic on each of the first levels, kept in play from then on.</summary>
    static List<CampaignLevel> Campaign() =>
        [.. Enumerable.Range(1, 30).Select(n => new CampaignLevel(n, false, false, Enum.GetValues<Mechanic>().Where(m => (int)m < n).ToHashSet(), Reading(n), [strict]))];

    /// <summary>
    /// The later readings fall as n grows, which makes each level harder than the one before. At n
    /// = 30 the steepest is 100 - 90 = 10, so none drops below 0.
    /// </summary>
    static GaugeReading Reading(int n) => new(100, 0, 100 - 3 * n, 100 - 2 * n, 100 - 2 * n, 100 - n, 90 - n);

    /// <summary>
    /// The text must be the start of exactly one criterion, as Single throws on none or several.
    /// Rewording a criterion therefore breaks these lookups. The limits are tested without any
    /// margin.
    /// </summary>
    static CampaignCriteria.Result Criterion(List<CampaignLevel> levels, string starts) =>
        CampaignCriteria.Check(levels, CampaignCriteria.Margins.None).Single(r => r.Criterion.StartsWith(starts));

    [Fact]
    public void A_campaign_that_keeps_every_promise_passes_them_all() =>
        Assert.All(CampaignCriteria.Check(Campaign(), CampaignCriteria.Margins.None), r => Assert.True(r.Holds, $"{r.Criterion}: {r.Found}"));

    /// <summary>
    /// Indexes are one below level numbers: l[25] is level 26 and l[26] is level 27. Indexes 20 to
    /// 23 spoil four of the ten levels after level 20, hence "4 of 10". Indexes 20 to 22 spoil
    /// three, which leaves "7 of 10", and there one lenient solution beside a strict one is enough
    /// to stop a level from counting.
    /// </summary>
    public static TheoryData<string, Action<List<CampaignLevel>>, string> Broken => new()
    {
        { "rank correlation", l => { var gauges = l.Select(x => x.Gauge).Reverse().ToList(); for (int i = 0; i < l.Count; i++) l[i] = l[i] with { Gauge = gauges[i] }; }, "-1.000" },
        { "every hard level", l => l[25] = l[25] with { Hard = true, Gauge = new(100, 0, 0, 0, 0, 0, 80) }, "26 (20%)" },
        { "every breather", l => l[26] = l[26] with { Breather = true, Gauge = new(100, 0, 90, 100, 100, 100, 100) }, "27 (90%)" },
        { "after level 20 at most", l => { for (int i = 20; i < 24; i++) l[i] = l[i] with { Gauge = easy with { GreedyWins = 10 } }; }, "4 of 10" },
        { "after level 20 at least", l => { for (int i = 20; i < 23; i++) l[i] = l[i] with { Solutions = [strict, lenient] }; }, "7 of 10" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Each_broken_promise_fails_its_own_criterion_with_the_figure_found(string criterion, Action<List<CampaignLevel>> breakIt, string found)
    {
        // Each case changes the list in place, so it needs a campaign built just for it.
        var levels = Campaign();
        breakIt(levels);
        var result = Criterion(levels, criterion);
        Assert.False(result.Holds);
        Assert.Contains(found, result.Found);
    }

    /// <summary>
    /// An absence is the run of levels between two showings. Shown on 3 and 15, a mechanic is
    /// missing on levels 4 to 14, which is eleven and too many. Shown on 3 and 14 it is missing on
    /// ten, which is still allowed. Levels before the first showing do not count: shown from 3 on
    /// without a gap, the longest absence is 0.
    /// </summary>
    public static TheoryData<string, int[], bool, string> Introductions => new()
    {
        { "shown from level 3 on", [3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30], true, "first on level 3, longest absence 0" },
        { "absent for eleven levels", [3, 15, 20], false, "longest absence 11" },
        { "absent for ten levels", [3, 14, 25], true, "longest absence 10" },
        { "never shown", [], false, "never shown" },
    };

    [Theory]
    [MemberData(nameof(Introductions))]
    public void A_mechanic_must_keep_coming_back_once_introduced(string because, int[] shownOn, bool holds, string found)
    {
        // Replaces the mechanics of all thirty levels, so only the numbers in shownOn decide the
        // result.
        var levels = Campaign().Select(l => l with { Mechanics = shownOn.Contains(l.Number) ? new HashSet<Mechanic> { Mechanic.Mystery } : new HashSet<Mechanic>() }).ToList();
        var result = Criterion(levels, nameof(Mechanic.Mystery));
        Assert.True(result.Holds == holds, because);
        Assert.Contains(found, result.Found);
    }

    /// <summary>
    /// Both mechanics are on each level and so first appear together on level 1. The result for one
    /// must name the other.
    /// </summary>
    [Fact]
    public void Two_mechanics_first_shown_on_the_same_level_are_not_introduced_one_at_a_time()
    {
        var levels = Campaign().Select(l => l with { Mechanics = new HashSet<Mechanic> { Mechanic.Mystery, Mechanic.Holes } }).ToList();
        var result = Criterion(levels, nameof(Mechanic.Mystery));
        Assert.False(result.Holds);
        Assert.Contains("with Holes", result.Found);
    }

    /// <summary>
    /// The strict solution is the passing case, and each other row changes one value of it. Two
    /// winning first moves are half and still pass, three are most and fail. Three free places at
    /// the tightest moment mean that the tray was never used.
    /// </summary>
    public static TheoryData<string, Solution, bool> Trays => new()
    {
        { "tray used, half the first taps win", strict, true },
        { "never uses the tray", strict with { MinFreePlaces = 3 }, false },
        { "most first taps win", strict with { WinningFirstMoves = 3 }, false },
        { "not winnable", strict with { Winnable = false }, false },
    };

    [Theory]
    [MemberData(nameof(Trays))]
    public void The_tray_matters_when_a_win_needs_it_and_most_first_taps_lose(string because, Solution solution, bool matters) =>
        Assert.True(CampaignCriteria.TrayMatters(solution) == matters, because);
}
