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
    public void Scene_and_model_agree_after_every_tap_of_the_winning_lines()
    {
        Each(number =>
        {
            var both = new SideBySide(number, File(number));
            while (!both.Over)
            {
                var line = Solver.FindWin(both.Model.Puzzle) ?? throw new Xunit.Sdk.XunitException($"sub-level {both.SubLevel + 1}: no winning line");
                int sub = both.SubLevel;
                foreach (var tap in line) both.Tap(both.Model.Puzzle.CellAt(tap.Row, tap.Column));
                Assert.True(both.Over || both.SubLevel == sub + 1, $"sub-level {sub + 1}: the line did not win it");
            }
        });
    }

    [Fact]
    public void Scene_and_model_agree_along_seeded_random_play_with_undo_magnet_and_extra_places()
    {
        var played = new ConcurrentBag<SideBySide>();
        Each(number =>
        {
            var random = new Random(number);
            var both = new SideBySide(number, File(number));
            while (!both.Over && both.Moves < RandomMoves)
            {
                var model = both.Model;
                if (model.Status == PlayStatus.Lost) both.AddPlace();
                else if (model.CanUndo && random.Next(6) == 0) both.Undo();
                else if (model.CanMagnet && random.Next(8) == 0) both.Magnet();
                else if (Pick(model, random) is { } cell) both.Tap(cell);
                else break;
            }
            played.Add(both);
        });
        // The play must have reached what it is meant to try.
        var (moves, undos, magnets, places) = (played.Sum(p => p.Moves), played.Sum(p => p.PowerUps.Undos), played.Sum(p => p.PowerUps.Magnets), played.Sum(p => p.PowerUps.Places));
        Assert.True(moves >= 1000 && undos > 0 && magnets > 0 && places > 0, $"{moves} moves, {undos} undos, {magnets} magnets, {places} extra places");
    }

    /// <summary>A legal tap, into the front car more often than not so that play gets on; null when none is legal.</summary>
    static int? Pick(SubLevelPlay model, Random random)
    {
        var legal = new List<int>();
        for (var l = model.LegalTaps(); l != 0; l &= l - 1) legal.Add((int)UInt128.TrailingZeroCount(l));
        if (legal.Count == 0) return null;
        var front = model.Puzzle.Cars[model.FrontCar].Color;
        var intoCar = legal.Where(c => model.ColorOf(model.On(c)) == front).ToList();
        var from = intoCar.Count > 0 && random.Next(3) > 0 ? intoCar : legal;
        return from[random.Next(from.Count)];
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
