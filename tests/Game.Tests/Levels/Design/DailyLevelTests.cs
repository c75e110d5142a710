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
    public void Thirty_days_in_a_row_all_validate_prove_winnable_and_sit_near_the_middle()
    {
        var start = new DateOnly(2027, 2, 1);
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, 30, i =>
        {
            var date = start.AddDays(i);
            var result = DailyLevel.Generate(date);
            var level = LevelReader.ParseLevel(LevelWriter.Write(result.Level!), $"{date:yyyy-MM-dd}.json");
            foreach (var p in LevelValidator.Validate(level, $"{date:yyyy-MM-dd}")) problems.Add(p);
            if (!level.subLevels.All(s => Solver.FindWin(Puzzle.FromTemplate(s)) != null)) problems.Add($"{date:yyyy-MM-dd}: not proven winnable");
            if (Math.Abs(result.Gauge!.DifficultyThousandths - DailyLevel.DifficultyThousandths) > LevelGenerator.BandThousandths)
                problems.Add($"{date:yyyy-MM-dd}: gauges {result.Gauge.Difficulty:0.000}");
        });
        Assert.Empty(problems);
    }
}
