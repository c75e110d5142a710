using System.Collections.Concurrent;
/// <summary>
/// The game and the rules model must agree on every shipped level: along the solver's winning line, and along seeded
/// random play that mixes taps with undo, the magnet and extra tray places. Each level runs in a game of its own, side by side.
/// </summary>
public class RulesAgreementTests
{
    static readonly string levelsFolder = Path.Combine(Shipped.Content, "levels");
    static readonly string[] files = LevelReader.ReadList(Path.Combine(levelsFolder, "levels.json")).levels;

    /// <summary>Moves of random play per level, at most: with every shipped level, thousands in all.</summary>
    const int RandomMoves = 30;

    [Fact]
    public void Scene_and_model_agree_after_every_tap_of_the_winning_lines() =>
        Each(number => new SideBySide(number, File(number)).PlayWinningLines());

    [Fact]
    public void Scene_and_model_agree_along_seeded_random_play_with_undo_magnet_and_extra_places()
    {
        var played = new ConcurrentBag<SideBySide>();
        Each(number =>
        {
            var both = new SideBySide(number, File(number));
            both.PlayRandomly(new Random(number), RandomMoves);
            played.Add(both);
        });
        // The play must have reached what it is meant to try.
        var (moves, undos, magnets, places) = (played.Sum(p => p.Moves.Count), played.Sum(p => p.PowerUps.Undos), played.Sum(p => p.PowerUps.Magnets), played.Sum(p => p.PowerUps.Places));
        Assert.True(moves >= 1000 && undos > 0 && magnets > 0 && places > 0, $"{moves} moves, {undos} undos, {magnets} magnets, {places} extra places");
    }

    static string File(int number) => Path.Combine(levelsFolder, files[number - 1]);

    static void Each(Action<int> play)
    {
        var failures = new ConcurrentBag<string>();
        Parallel.For(1, files.Length + 1, number =>
        {
            try { play(number); }
            catch (Exception e) { failures.Add($"level {number}: {e.Message}"); }
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures.OrderBy(f => f).Take(5)));
    }
}
