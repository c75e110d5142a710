/// <summary>
/// Runs the level generator from request to finished level and checks the result with independent
/// tools: the writer and reader, the validator, the solver and the difficulty gauge. A request
/// carries its own seed, so a test can repeat a case exactly or vary one value and compare.
/// Difficulties are whole thousandths, 600 meaning 0.6, and a result counts as reached when its
/// gauge lies within the generator's band around the wanted figure. Requests that cannot be met
/// come back as a result with a problem text, not as an exception.
/// </summary>
public class LevelGeneratorTests
{
    static readonly GenerationRequest request = new(Seed: 1, DifficultyThousandths: 600, Columns: 6, Rows: 5, SubLevels: 2);

    [Fact]
    public void A_request_gives_the_same_bytes_every_time_and_a_level_that_validates_wins_and_lands_in_the_band()
    {
        var first = LevelGenerator.Generate(request);
        var again = LevelGenerator.Generate(request);
        // Passes the generator's own problem text as the failure message, so a miss explains
        // itself.
        Assert.True(first.Reached, first.Problem);
        var text = LevelWriter.Write(first.Level!);
        Assert.Equal(text, LevelWriter.Write(again.Level!));

        // From here on the level read back from text is judged, so anything lost in writing would
        // show.
        var level = LevelReader.ParseLevel(text, "generated.json");
        Assert.Equal(2, level.subLevels.Length);
        Assert.Empty(LevelValidator.Validate(level, "generated.json"));
        Assert.All(level.subLevels, s => Assert.True(Solver.Solve(Puzzle.FromTemplate(s)).Winnable));
        // A reading holds the number of plays and the wins of each player, so it compares equal
        // only when measured with the play count the generator used.
        Assert.Equal(first.Gauge, DifficultyGauge.Measure([.. level.subLevels.Select(Puzzle.FromTemplate)], LevelGenerator.ReadingPlays));
        Assert.InRange(first.Gauge!.DifficultyThousandths, 600 - LevelGenerator.BandThousandths, 600 + LevelGenerator.BandThousandths);
        Assert.InRange(first.Candidates, 1, LevelGenerator.Budget(request));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 8)]
    public void The_wanted_difficulty_steers_how_often_the_greedy_and_the_four_ahead_players_lose(int columns, int rows)
    {
        // Five difficulties with two seeds each give ten points per board size for the rank
        // correlation.
        int[] wanted = [100, 300, 500, 700, 900];
        var spread = new List<(double Wanted, double Greedy, double FourAhead)>();
        foreach (var d in wanted)
            for (ulong seed = 1; seed <= 2; seed++)
            {
                var result = LevelGenerator.Generate(new GenerationRequest(seed, d, columns, rows));
                Assert.True(result.Level != null, result.Problem);
                var gauge = DifficultyGauge.Measure([.. result.Level!.subLevels.Select(Puzzle.FromTemplate)], plays: 64);
                // Win rates are turned into loss rates, so that both figures should rise with the
                // wanted difficulty and the correlation come out positive.
                spread.Add((d, 1 - gauge.WinRate(SimulatedPlayer.Greedy), 1 - gauge.WinRate(SimulatedPlayer.FourAhead)));
            }
        var asked = spread.Select(s => s.Wanted).ToList();
        Assert.True(Spearman(asked, [.. spread.Select(s => s.Greedy)]) >= 0.8, $"greedy: {string.Join(", ", spread)}");
        Assert.True(Spearman(asked, [.. spread.Select(s => s.FourAhead)]) >= 0.8, $"4 ahead: {string.Join(", ", spread)}");
    }

    /// <summary>Rank correlation, ties given their mean rank.</summary>
    static double Spearman(List<double> x, List<double> y)
    {
        // A value's rank is the count of smaller values plus the middle of its ties: 0.2, 0.2, 0.5
        // get 1.5, 1.5, 3. The wanted difficulties, each present twice, get 1.5, 3.5, 5.5, 7.5 and
        // 9.5.
        static double[] Ranks(List<double> v) => [.. v.Select(a => v.Count(b => b < a) + (v.Count(b => b == a) + 1) / 2.0)];
        var (a, b) = (Ranks(x), Ranks(y));
        double ma = a.Average(), mb = b.Average();
        double cov = a.Zip(b).Sum(p => (p.First - ma) * (p.Second - mb));
        // If one list is constant the divisor is zero and the result NaN, which fails the 0.8
        // comparison, so a gauge that does not react to difficulty cannot pass.
        return cov / Math.Sqrt(a.Sum(r => (r - ma) * (r - ma)) * b.Sum(r => (r - mb) * (r - mb)));
    }

    [Theory]
    [InlineData(9, 12, 400, 500)]
    [InlineData(6, 8, 400, 401)]
    [InlineData(5, 5, 0, 1)]
    public void Two_difficulties_never_give_the_same_file(int columns, int rows, int one, int other)
    {
        // Both requests share seed 2, so the difficulty alone has to make the files differ, even
        // when it moves by one thousandth.
        var a = LevelGenerator.Generate(new GenerationRequest(2, one, columns, rows));
        var b = LevelGenerator.Generate(new GenerationRequest(2, other, columns, rows));
        Assert.NotNull(a.Level);
        Assert.NotNull(b.Level);
        Assert.NotEqual(LevelWriter.Write(a.Level!), LevelWriter.Write(b.Level!));
    }

    /// <summary>What a level file shows of each mechanic.</summary>
    static readonly Dictionary<Mechanics, Func<SubLevelFile, bool>> Shows = new()
    {
        [Mechanics.Holes] = s => HoleUnderCell(s.board!),
        [Mechanics.Mystery] = s => s.board!.Any(r => r.Any(char.IsLower)),
        [Mechanics.Generators] = s => s.generators is { Count: > 0 } g && g.Values.All(q => q.Length > 0),
        [Mechanics.LoweredBoard] = s => s.customLevelSpace && s.height > 0,
    };

    /// <summary>A hole below a cell of the row above: a cut corner, a notch or a hole in the board, not the grid's margin.</summary>
    static bool HoleUnderCell(string[] board) =>
        Enumerable.Range(1, board.Length - 1).Any(r => Enumerable.Range(0, board[r].Length).Any(c => board[r][c] == BoardLegend.Hole && board[r - 1][c] != BoardLegend.Hole));

    /// <summary>
    /// Goes through the written JSON to the raw file model, where the board's rows, generators and
    /// tray counts can be inspected as a level file states them.
    /// </summary>
    static SubLevelFile[] Files(GenerationResult result) =>
        System.Text.Json.JsonSerializer.Deserialize<LevelFile>(LevelWriter.Write(result.Level!), Engine.Resources.ContentJson.Options)!.subLevels!;

    [Theory]
    [InlineData(Mechanics.Holes)]
    [InlineData(Mechanics.Mystery)]
    [InlineData(Mechanics.Generators)]
    [InlineData(Mechanics.LoweredBoard)]
    public void A_level_shows_the_mechanics_asked_for_and_no_other(Mechanics only)
    {
        // Holes come in a few shapes; over a few seeds each mechanic asked for shows, and the others never do.
        var subs = Enumerable.Range(1, 4).SelectMany(seed => Files(LevelGenerator.Generate(new GenerationRequest((ulong)seed, 500, 6, 8) { Mechanics = only }))).ToList();
        // One sub-level showing the mechanic is enough here, while the loop below allows no
        // sub-level of any seed to show another one.
        Assert.Contains(subs, s => Shows[only](s));
        foreach (var (mechanic, shows) in Shows.Where(m => m.Key != only)) Assert.False(subs.Any(shows), $"{mechanic} shows");
    }

    [Fact]
    public void A_level_keeps_the_tray_the_locked_places_and_the_car_model_asked_for()
    {
        var result = LevelGenerator.Generate(new GenerationRequest(4, 400, 6, 6, SubLevels: 3) { TraySlots = 5, RewardedSlots = 0, CarSkin = 2 });
        Assert.NotNull(result.Level);
        Assert.Equal(2, result.Level!.carSkin);
        // Tray and locked places are stored per sub-level, so all three are checked; the car model
        // belongs to the level as a whole.
        Assert.All(Files(result), s => Assert.Equal((5, 0), (s.traySlotCount, s.rewardedSlotCount)));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the request and a fragment its problem text
    /// must contain. Values left out take the request's defaults, which is why a row setting only
    /// 10 columns reports 10x8 and one setting only a single row reports 7x1.
    /// </summary>
    public static TheoryData<string, GenerationRequest, string> Impossible => new()
    {
        { "negative difficulty", new(1, -100), "difficulty -0.1: expected 0" },
        { "beyond the scale", new(1, 1600), "difficulty 1.6: expected 0" },
        { "more colours than cars come in", new(1, 500, Colours: 8), "colours 8: the cars come in 7 colours" },
        { "more colours than stickmen", new(1, 500, Columns: 2, Rows: 2, Colours: 3), "holds 2 stickmen, fewer than one car of each colour needs" },
        { "too wide", new(1, 500, Columns: 10), "size 10x8: expected 1 to 9 columns" },
        { "no row for stickmen", new(1, 500, Rows: 1), "size 7x1" },
        { "too many sub-levels", new(1, 500, SubLevels: 6), "subs 6: expected 1 to 5" },
        { "no tray", new(1, 500) { TraySlots = 0 }, "tray 0: expected 1 to 7" },
        { "too many locked places", new(1, 500) { RewardedSlots = 3 }, "rewarded 3: expected 0 to 2" },
        { "no such car", new(1, 500) { CarSkin = 3 }, "car skin 3: expected 0" },
        { "no such mechanic", new(1, 500) { Mechanics = (Mechanics)128 }, "mechanics 128: expected a combination" },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void An_impossible_request_gives_its_reason_and_no_level(string because, GenerationRequest impossible, string reason)
    {
        var result = LevelGenerator.Generate(impossible);
        Assert.Null(result.Level);
        // Comparing with true makes a missing problem text fail with the label instead of throwing
        // on null.
        Assert.True(result.Problem?.Contains(reason) == true, $"{because}: {result.Problem}");
    }

    [Fact]
    public void A_difficulty_the_board_cannot_reach_is_said_to_be_out_of_reach()
    {
        // With one colour every stickman suits every car: no player ever loses, so the hard end is out of reach.
        var result = LevelGenerator.Generate(new GenerationRequest(3, 1000, 5, 4, Colours: 1));
        Assert.False(result.Reached);
        // The wanted 1000 thousandths appear in the message as 1.000, followed by the tolerance.
        Assert.Contains("difficulty 1.000 ± 0.1", result.Problem);
    }
}
