/// <summary>
/// Checks the level derived from a calendar date: the same date repeats it, and neighbouring dates
/// vary it. The tests work at two depths: RequestFor gives only the wanted size, colours, tray,
/// mechanics and difficulty, while Generate and For go on to build the level. The weekly climb is
/// therefore checked on requests alone, and the month of dates is built in full, validated, solved
/// and gauged.
/// </summary>
public class DailyLevelTests
{
    [Fact]
    public void The_same_date_gives_the_same_level_and_the_next_date_another()
    {
        var day = new DateOnly(2026, 12, 24);
        var text = LevelWriter.Write(DailyLevel.For(day));
        Assert.Equal(text, LevelWriter.Write(DailyLevel.For(day)));
        Assert.NotEqual(text, LevelWriter.Write(DailyLevel.For(day.AddDays(1))));
        // The same day of another month or year is another day too.
        Assert.NotEqual(text, LevelWriter.Write(DailyLevel.For(day.AddMonths(-1))));
        Assert.NotEqual(text, LevelWriter.Write(DailyLevel.For(day.AddYears(1))));
    }

    [Fact]
    public void Thirty_days_in_a_row_validate_win_land_near_their_day_and_never_repeat_the_day_before()
    {
        // Thirty days from 1 February 2027 run to 2 March, so the stretch crosses a month's end.
        var start = new DateOnly(2027, 2, 1);
        var days = Enumerable.Range(0, 30).Select(start.AddDays).ToList();
        var results = new GenerationResult[days.Count];
        // Each iteration writes only its own slot, so no lock is needed; the checks wait for the
        // whole array and collect problems, so one run names all failing days.
        Parallel.For(0, days.Count, i => results[i] = DailyLevel.Generate(days[i]));
        var problems = new List<string>();
        for (int i = 0; i < days.Count; i++)
        {
            var (date, request, result) = (days[i], DailyLevel.RequestFor(days[i]), results[i]);
            // Writing and parsing again makes the checks judge what a level file would hold, not
            // the object in memory.
            var level = LevelReader.ParseLevel(LevelWriter.Write(result.Level!), $"{date:yyyy-MM-dd}.json");
            problems.AddRange(LevelValidator.Validate(level, $"{date:yyyy-MM-dd}"));
            if (!level.subLevels.All(s => Solver.FindWin(Puzzle.FromTemplate(s)) != null)) problems.Add($"{date:yyyy-MM-dd}: not proven winnable");
            if (Math.Abs(result.Gauge!.DifficultyThousandths - request.DifficultyThousandths) > LevelGenerator.BandThousandths)
                problems.Add($"{date:yyyy-MM-dd}: gauges {result.Gauge.Difficulty:0.000} for {request.DifficultyThousandths / 1000.0:0.000}");
            if (i > 0 && Looks(request) == Looks(DailyLevel.RequestFor(days[i - 1])))
                problems.Add($"{date:yyyy-MM-dd}: the same size, colours and tray as the day before, {Looks(request)}");
        }
        Assert.Empty(problems);
    }

    static (int, int, int?, int?) Looks(GenerationRequest r) => (r.Columns, r.Rows, r.Colours, r.TraySlots);

    [Fact]
    public void The_week_climbs_from_Monday_to_Sunday_in_difficulty_colours_and_mechanics()
    {
        var monday = new DateOnly(2027, 3, 1);
        Assert.Equal(DayOfWeek.Monday, monday.DayOfWeek);
        // Four weeks, so that the drawn mechanics and sizes average out.
        var week = Enumerable.Range(0, 7).Select(d => Enumerable.Range(0, 4).Select(w => DailyLevel.RequestFor(monday.AddDays(7 * w + d))).ToList()).ToList();
        // The outer index is the weekday and the inner one the week: week[6][1] is Monday plus 13
        // days, 14 March. The first week can stand for all four because a weekday's difficulty is
        // checked below to be constant.
        var difficulty = week.Select(day => day[0].DifficultyThousandths).ToList();
        Assert.Equal(difficulty.Order(), difficulty);
        // Sorted order alone would allow equal neighbours; seven distinct values make the climb
        // strict.
        Assert.Equal(7, difficulty.Distinct().Count());
        Assert.All(week, day => Assert.Single(day.Select(r => r.DifficultyThousandths).Distinct()));
        Assert.True(week[0].Max(r => r.Colours) <= week[6].Min(r => r.Colours));
        // Counts the flags set in each request and adds them over the weekday's four dates.
        int Mechanics(List<GenerationRequest> day) => day.Sum(r => System.Numerics.BitOperations.PopCount((uint)r.Mechanics));
        Assert.True(Mechanics(week[0]) < Mechanics(week[6]), $"{Mechanics(week[0])} on Mondays, {Mechanics(week[6])} on Sundays");
    }
}
