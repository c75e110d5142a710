using System.Collections.Concurrent;
using Xunit.Abstractions;

/// <summary>Random play of the shipped levels for many simulated minutes; it must find nothing wrong.</summary>
public class MonkeyTests(ITestOutputHelper output)
{
    const int Games = 8;
    // Two and a half simulated minutes each, twenty in all; the games run side by side, each on its own thread.
    const int FramesPerGame = 60 * 150;
    const int FirstSeed = 7919;

    [Fact]
    public void Random_taps_on_random_levels_never_break_the_board()
    {
        var levels = GameLevelSystem.Read(Shipped.Content).TotalLevelCount;
        var played = new ConcurrentBag<string>();
        var failures = new ConcurrentBag<string>();

        Parallel.For(0, Games, i =>
        {
            var monkey = new Monkey(FirstSeed * (i + 1), levels);
            try
            {
                monkey.Play(FramesPerGame);
                played.Add(monkey.ToString());
            }
            catch (Xunit.Sdk.FailException e) { failures.Add(e.Message); }
        });

        foreach (var game in played.Order()) output.WriteLine(game);
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
        Assert.Equal(Games, played.Count);
    }
}
