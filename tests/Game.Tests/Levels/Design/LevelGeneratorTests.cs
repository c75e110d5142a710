public class LevelGeneratorTests
{
    static readonly GenerationRequest request = new(Seed: 11, DifficultyThousandths: 600, Columns: 6, Rows: 5, SubLevels: 2);

    [Fact]
    public void A_request_gives_the_same_bytes_every_time_and_a_level_that_validates_wins_and_lands_in_the_band()
    {
        var first = LevelGenerator.Generate(request);
        var again = LevelGenerator.Generate(request);
        Assert.True(first.Reached, first.Problem);
        var text = LevelWriter.Write(first.Level!);
        Assert.Equal(text, LevelWriter.Write(again.Level!));

        var level = LevelReader.ParseLevel(text, "generated.json");
        Assert.Equal(2, level.subLevels.Length);
        Assert.Empty(LevelValidator.Validate(level, "generated.json"));
        Assert.All(level.subLevels, s => Assert.True(Solver.Solve(Puzzle.FromTemplate(s)).Winnable));
        Assert.Equal(first.Gauge, DifficultyGauge.Measure([.. level.subLevels.Select(Puzzle.FromTemplate)], LevelGenerator.ReadingPlays));
        Assert.InRange(first.Gauge!.DifficultyThousandths, 600 - LevelGenerator.BandThousandths, 600 + LevelGenerator.BandThousandths);
    }

    [Fact]
    public void Levels_asked_for_across_the_scale_land_in_order()
    {
        int[] wanted = [100, 400, 700, 1000];
        var measured = wanted.Select(d => LevelGenerator.Generate(new GenerationRequest(5, d, 6, 5))).ToList();
        Assert.All(measured, m => Assert.True(m.Reached, m.Problem));
        var figures = measured.Select(m => m.Gauge!.DifficultyThousandths).ToList();
        Assert.Equal(figures.Order(), figures);
        Assert.Equal(4, figures.Distinct().Count());
    }

    public static TheoryData<string, GenerationRequest, string> Impossible => new()
    {
        { "negative difficulty", new(1, -100), "difficulty -0.1: expected 0" },
        { "beyond the scale", new(1, 1600), "difficulty 1.6: expected 0" },
        { "more colours than cars come in", new(1, 500, Colours: 8), "colours 8: the cars come in 7 colours" },
        { "more colours than stickmen", new(1, 500, Columns: 2, Rows: 2, Colours: 3), "holds 2 stickmen, fewer than one car of each colour needs" },
        { "too wide", new(1, 500, Columns: 10), "size 10x8: expected 1 to 9 columns" },
        { "no row for stickmen", new(1, 500, Rows: 1), "size 7x1" },
        { "too many sub-levels", new(1, 500, SubLevels: 6), "subs 6: expected 1 to 5" },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void An_impossible_request_gives_its_reason_and_no_level(string because, GenerationRequest impossible, string reason)
    {
        var result = LevelGenerator.Generate(impossible);
        Assert.Null(result.Level);
        Assert.True(result.Problem?.Contains(reason) == true, $"{because}: {result.Problem}");
    }

    [Fact]
    public void A_difficulty_the_board_cannot_reach_is_said_to_be_out_of_reach()
    {
        // With one colour every stickman suits every car: no player ever loses, so the hard end is out of reach.
        var result = LevelGenerator.Generate(new GenerationRequest(3, 1000, 5, 4, Colours: 1));
        Assert.False(result.Reached);
        Assert.Contains("difficulty 1.000 ± 0.1", result.Problem);
    }
}
