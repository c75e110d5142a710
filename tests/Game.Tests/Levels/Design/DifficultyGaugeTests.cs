public class DifficultyGaugeTests
{
    static Puzzle Level(string[] rows, string[] cars, int tray) => LevelText.Puzzle(LevelText.One(rows, cars, tray));

    [Theory]
    [InlineData(10, 10, 10, 10, 10, 10, 10, 0)]     // the greedy player wins: no foresight needed
    [InlineData(10, 0, 10, 10, 10, 10, 10, 0)]      // the random tapper is shown, not counted
    [InlineData(10, 10, 0, 10, 10, 10, 10, 250)]    // one tap ahead is enough
    [InlineData(10, 10, 0, 0, 0, 0, 10, 1000)]      // only the player looking four taps ahead wins
    [InlineData(10, 0, 0, 0, 0, 0, 0, 1250)]        // nobody wins
    [InlineData(8, 8, 4, 6, 8, 8, 8, 187)]          // half and a quarter lost: (4 + 2) / 32
    public void The_figure_is_the_plays_lost_by_the_foresighted_players_over_four_times_the_plays(
        int plays, int random, int greedy, int one, int two, int three, int four, int thousandths) =>
        Assert.Equal(thousandths, new GaugeReading(plays, random, greedy, one, two, three, four).DifficultyThousandths);

    [Fact]
    public void A_level_the_wrong_first_tap_loses_is_lost_by_the_random_player_about_half_the_time_and_never_by_the_others()
    {
        // Blue first takes the only place while the red car still waits: lost.
        var reading = DifficultyGauge.Measure([Level(["RB"], ["R1", "B1"], tray: 1)], plays: 200);
        Assert.InRange(reading.RandomWins, 70, 130);
        Assert.All(GaugeReading.Foresighted, p => Assert.Equal(200, reading.Wins(p)));
    }

    // Both exit reds fill the red car and free a blue for the blue car. Behind the left column's blue waits the green
    // the green car needs; behind the right one's a red, which fills the one tray place while the green car waits: the
    // right red loses, but only two taps after it.
    static readonly string[] trap = ["R#R", "B#B", "G#R"];
    static readonly string[] trapCars = ["R1", "B1", "G1", "R1", "B1", "R1"];

    public static TheoryData<string, string[], SimulatedPlayer[], SimulatedPlayer[]> Traps => new()
    {
        { "seen two taps ahead", trap, [SimulatedPlayer.Greedy, SimulatedPlayer.OneAhead], [SimulatedPlayer.TwoAhead, SimulatedPlayer.ThreeAhead, SimulatedPlayer.FourAhead] },
        // Under mystery marks, the colours that tell the columns apart show only once it is too late: no player may peek.
        { "hidden under mystery marks", ["R#R", "B#B", "g#r"], GaugeReading.Foresighted, [] },
    };

    [Theory]
    [MemberData(nameof(Traps))]
    public void A_trap_is_walked_into_half_the_time_by_players_that_cannot_see_it_and_never_by_those_that_can(
        string because, string[] rows, SimulatedPlayer[] blind, SimulatedPlayer[] seeing)
    {
        var reading = DifficultyGauge.Measure([Level(rows, trapCars, tray: 1)], plays: 200);
        Assert.All(blind, p => Assert.True(reading.Wins(p) is >= 70 and <= 130, $"{because}: {p} won {reading.Wins(p)} of 200"));
        Assert.All(seeing, p => Assert.True(reading.Wins(p) == 200, $"{because}: {p} won {reading.Wins(p)} of 200"));
    }

    [Theory]
    [InlineData(0, 100, 1)]
    [InlineData(150, 350, 0)]
    [InlineData(400, 600, -1)]
    public void Gauging_only_as_far_as_needed_tells_the_same_as_the_whole_reading(int low, int high, int expected)
    {
        // The greedy and the one-ahead players lose about half their plays: a figure near 0.25.
        var level = Level(trap, trapCars, tray: 1);
        int figure = DifficultyGauge.Measure([level], plays: 100, seed: 3).DifficultyThousandths;
        int said = DifficultyGauge.MeasureWithin([level], low, high, plays: 100, seed: 3);
        Assert.Equal(figure < low ? -1 : figure > high ? 1 : 0, said);
        Assert.Equal(expected, said);
    }

    [Fact]
    public async Task The_reading_is_the_same_on_one_thread_as_on_all()
    {
        var level = Level(trap, trapCars, tray: 1);
        var oneThread = new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler;
        var alone = await Task.Factory.StartNew(() => DifficultyGauge.Measure([level], 100, seed: 5), CancellationToken.None, TaskCreationOptions.None, oneThread);
        Assert.Equal(DifficultyGauge.Measure([level], 100, seed: 5), alone);
    }

    [Fact]
    public void The_same_seed_gives_the_same_reading_and_a_level_is_won_only_when_every_sub_level_is()
    {
        var easy = Level(["R"], ["R1"], tray: 1);
        var coin = Level(["RB"], ["R1", "B1"], tray: 1);
        Assert.Equal(DifficultyGauge.Measure([coin, coin], 100, seed: 9), DifficultyGauge.Measure([coin, coin], 100, seed: 9));
        Assert.Equal(new GaugeReading(50, 50, 50, 50, 50, 50, 50), DifficultyGauge.Measure([easy, easy], 50));
        Assert.True(DifficultyGauge.Measure([coin, coin], 400).RandomWins < DifficultyGauge.Measure([coin], 400).RandomWins);
    }
}
