public class DifficultyGaugeTests
{
    static Puzzle Level(string[] rows, string[] cars, int tray) => LevelText.Puzzle(LevelText.One(rows, cars, tray));

    [Theory]
    [InlineData(10, 10, 10, 10, 0)]       // every player wins
    [InlineData(10, 0, 0, 10, 1000)]      // only the careful player wins
    [InlineData(10, 0, 0, 0, 1500)]       // every player loses
    [InlineData(64, 32, 64, 64, 250)]     // the random player wins half its plays
    [InlineData(3, 1, 2, 3, 500)]
    public void The_figure_is_half_the_expected_number_of_players_who_lose(int plays, int random, int greedy, int careful, int thousandths) =>
        Assert.Equal(thousandths, new GaugeReading(plays, random, greedy, careful).DifficultyThousandths);

    [Fact]
    public void A_level_the_wrong_first_tap_loses_is_lost_by_the_random_player_about_half_the_time_and_never_by_the_others()
    {
        // Blue first takes the only place while the red car still waits: lost.
        var reading = DifficultyGauge.Measure([Level(["RB"], ["R1", "B1"], tray: 1)], plays: 200);
        Assert.InRange(reading.RandomWins, 70, 130);
        Assert.Equal((200, 200), (reading.GreedyWins, reading.LookAheadWins));
    }

    [Fact]
    public void A_careful_player_sees_the_loss_that_a_greedy_one_walks_into_half_the_time()
    {
        // Either exit red fills the first car. Only the left one frees the blue for the blue car; after the right one,
        // every free stickman is red and the blue car waits with a free seat while a red takes the one place: lost.
        var reading = DifficultyGauge.Measure([Level(["R#R", "B#R"], ["R1", "B1", "R2"], tray: 1)], plays: 200);
        Assert.InRange(reading.RandomWins, 25, 75);
        Assert.InRange(reading.GreedyWins, 70, 130);
        Assert.Equal(200, reading.LookAheadWins);
    }

    [Fact]
    public void The_same_seed_gives_the_same_reading_and_a_level_is_won_only_when_every_sub_level_is()
    {
        var easy = Level(["R"], ["R1"], tray: 1);
        var coin = Level(["RB"], ["R1", "B1"], tray: 1);
        Assert.Equal(DifficultyGauge.Measure([coin, coin], 100, seed: 9), DifficultyGauge.Measure([coin, coin], 100, seed: 9));
        Assert.Equal(new GaugeReading(50, 50, 50, 50), DifficultyGauge.Measure([easy, easy], 50));
        Assert.True(DifficultyGauge.Measure([coin, coin], 400).RandomWins < DifficultyGauge.Measure([coin], 400).RandomWins);
    }
}
