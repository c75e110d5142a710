using LevelTool;
/// <summary>Every level in content/ passes the validator and can be won, and the campaign keeps the promises its plan
/// is built for; the levels are solved and gauged once, side by side, for all the tests.</summary>
public class ShippedLevelsTests
{
    static readonly string folder = Path.Combine(AppContext.BaseDirectory, "content", "levels");
    static readonly string list = Path.Combine(folder, "levels.json");

    /// <summary>A sixteenth of the gauge's plays: a coarser reading of the same figures, in a sixteenth of the time.</summary>
    const int CoarsePlays = DifficultyGauge.DefaultPlays / 16;

    /// <summary>What the coarse reading may miss the criteria by. At 32 plays a share of plays won is known to about
    /// ±0.08 (one standard error near 30 %), so a rate may fall 0.1 short; the counts of levels over 180 may move by
    /// 3 levels either way as single levels cross a threshold; the rank correlation reads the same within 0.02.
    /// `levels campaign` reports the criteria themselves at the gauge's full 512 plays.</summary>
    static readonly CampaignCriteria.Margins coarse = new(Correlation: 0.02, Rate: 0.1, Levels: 3);

    static readonly Lazy<List<LevelStats>> measured = new(() =>
    {
        var problems = new List<string>();
        var stats = LevelStats.Measure(LevelFiles.Expand([list], problems), problems, CoarsePlays);
        Assert.Empty(problems);
        return stats;
    });

    [Fact]
    public void Every_level_validates_and_every_sub_level_is_winnable()
    {
        var failures = LevelReader.ReadList(list).levels.AsParallel().SelectMany(f => Validator.ValidateFile(Path.Combine(folder, f))).ToList();
        foreach (var level in measured.Value)
            for (int i = 0; i < level.Solutions.Count; i++)
                if (!level.Solutions[i].Winnable) failures.Add($"{level.File}, sub-level {i + 1}: {level.Solutions[i].Problem ?? "every line loses"}");
        Assert.True(failures.Count == 0, string.Join("\n", failures.Order()));
    }

    [Fact]
    public void The_campaign_rises_with_hard_levels_breathers_a_tray_that_matters_and_every_mechanic_kept_in_play()
    {
        var results = CampaignCriteria.Check([.. measured.Value.Select(CampaignLevel.From)], coarse);
        Assert.True(results.All(r => r.Holds), string.Join("\n", results.Where(r => !r.Holds).Select(r => $"{r.Criterion}: {r.Found}")));
    }

    [Fact]
    public void The_plan_lists_the_shipped_levels_in_play_order_with_their_flags()
    {
        var plan = CampaignPlan.Read(Path.Combine(folder, "campaign.json"));
        var shipped = LevelReader.ReadList(list);
        Assert.Equal(shipped.levels, plan.Levels.Select(e => e.File));
        Assert.Equal(shipped.restartLevelIndex, plan.RestartLevelIndex);
        foreach (var entry in plan.Levels.Where(e => !e.Kept))
        {
            var level = LevelReader.ReadLevel(Path.Combine(folder, entry.File));
            Assert.True((level.hard, level.breather) == (entry.Hard, entry.Breather), $"{entry.File}: the flags differ from the plan's");
        }
    }

    /// <summary>A rerun of the plan builds the shipped file at its seed's first try: a change to the generator that moves
    /// its levels shows here, not as a plan that no longer finds its seeds.</summary>
    [Theory]
    [InlineData(21)]
    [InlineData(29)]
    [InlineData(114)]
    public void The_plan_builds_a_generated_level_byte_for_byte_from_its_seed(int number)
    {
        var entry = CampaignPlan.Read(Path.Combine(folder, "campaign.json")).Levels[number - 1];
        var built = CampaignBuilder.Build(entry);
        Assert.True(built.Level != null, built.Problem);
        Assert.Equal(entry.Seed, built.Entry.Seed);
        Assert.Equal(File.ReadAllText(Path.Combine(folder, entry.File)), LevelWriter.Write(built.Level));
    }
}
