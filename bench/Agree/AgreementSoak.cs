using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
/// <summary>
/// Plays the game and the rules model side by side far longer than the agreement test can: every shipped level with
/// many seeds of random play to the level's end, half of them hurried (moves made while the board still moves), then
/// fresh levels of the generator with every mechanic and the day's level of many dates, each with its winning lines and
/// random play. Every disagreement or exception is printed
/// with the level, the seed and the moves that led to it, so it can be played again; any one fails the run (exit code 1).
/// <c>dotnet run -c Release --project bench -- agree [SEEDS] [GENERATED] [DATES] [THREADS]</c>
/// (defaults 100 seeds a shipped level, 200 generated levels, 365 dates from 2027-01-04, 4 threads).
/// </summary>
static class AgreementSoak
{
    static readonly DateOnly FirstDate = new(2027, 1, 4);
    /// <summary>Moves of one random play at most: an eager undo can take back tap after tap for a long time.</summary>
    const int MostMoves = 2000;
    // The game reads no line past 4,096 characters.
    static readonly System.Text.Json.JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static int Run(int seeds = 100, int generated = 200, int dates = 365, int threads = 4)
    {
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = threads };
        var tally = new Tally();
        var levels = Path.Combine(Shipped.Content, "levels");
        var files = LevelReader.ReadList(Path.Combine(levels, "levels.json")).levels;
        Phase("shipped levels", files.Length, seeds, number => (Path.Combine(levels, files[number - 1]), null), parallel, tally);

        var folder = Directory.CreateTempSubdirectory("cc-agree-").FullName;
        try
        {
            var made = Generate(folder, generated, dates, parallel);
            Phase("generated and daily levels", made.Length, Math.Max(1, seeds / 10), number => (Path.Combine(folder, "levels", made[number - 1]), folder), parallel, tally);
        }
        finally { Directory.Delete(folder, recursive: true); }
        return tally.Failures == 0 ? 0 : 1;
    }

    /// <summary>Plays each of <paramref name="count"/> levels along its winning lines and with <paramref name="seeds"/> seeds of random play.</summary>
    static void Phase(string name, int count, int seeds, Func<int, (string File, string? Content)> level, ParallelOptions parallel, Tally tally)
    {
        var clock = Stopwatch.StartNew();
        var before = tally.Snapshot();
        int total = count * (seeds + 1), done = 0;
        Parallel.For(0, total, parallel, play =>
        {
            int number = play / (seeds + 1) + 1, seed = play % (seeds + 1);
            var (file, content) = level(number);
            SideBySide? both = null;
            bool hurried = seed % 2 == 0 && seed > 0;
            try
            {
                both = new SideBySide(number, file, content, hurried);
                if (seed == 0) both.PlayWinningLines();
                else
                {
                    // The seed also sets how eagerly the power-ups are used, from rarely to at every chance, and how
                    // quickly a hurried player moves.
                    var random = new Random(number * 100_003 + seed);
                    both.PlayRandomly(random, MostMoves, undoOdds: 2 + random.Next(8), magnetOdds: 1 + random.Next(10), hurry: random.Next(41));
                }
                tally.Add(both);
            }
            catch (Exception e)
            {
                tally.Fail($"{name}: level {number} ({Path.GetFileName(file)}), {(seed == 0 ? "winning lines" : $"{(hurried ? "hurried " : "")}seed {seed}")}: {e.GetType().Name}: {e.Message}\n"
                    + $"  moves: {string.Join("; ", both?.Moves ?? [])}\n{(e is Xunit.Sdk.XunitException ? "" : e.StackTrace + "\n")}");
                if (both != null) tally.Add(both);
            }
            if (Interlocked.Increment(ref done) % Math.Max(1, total / 20) == 0) Console.WriteLine($"  {done} of {total} plays, {clock.Elapsed.TotalSeconds:0} s");
        });
        Console.WriteLine($"{name}: {count} levels, {tally.Since(before)}, {clock.Elapsed.TotalSeconds:0} s");
    }

    /// <summary>Writes <paramref name="generated"/> fresh levels with every mechanic and the day's level of <paramref name="dates"/>
    /// days into a content folder of their own; returns the list's file names.</summary>
    static string[] Generate(string folder, int generated, int dates, ParallelOptions parallel)
    {
        Shipped.CopySettings(folder);
        var levels = Directory.CreateDirectory(Path.Combine(folder, "levels")).FullName;
        var names = new string?[generated + dates];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, names.Length, parallel, i =>
        {
            var result = i < generated ? LevelGenerator.Generate(Request(i)) : DailyLevel.Generate(FirstDate.AddDays(i - generated));
            if (result.Level == null) return;
            var name = i < generated ? $"generated{i:000}.json" : $"daily{FirstDate.AddDays(i - generated):yyyy-MM-dd}.json";
            LevelWriter.WriteFile(result.Level, Path.Combine(levels, name));
            names[i] = name;
        });
        var made = names.OfType<string>().ToArray();
        File.WriteAllText(Path.Combine(levels, "levels.json"), System.Text.Json.JsonSerializer.Serialize(new { levels = made, restartLevelIndex = 0 }, Indented));
        Console.WriteLine($"generated {made.Length} of {names.Length} levels in {clock.Elapsed.TotalSeconds:0} s");
        return made;
    }

    /// <summary>The <paramref name="i"/>th request: every mechanic, a size, difficulty, sub-levels and locked places that vary with it.</summary>
    static GenerationRequest Request(int i)
    {
        var random = new Random(i);
        return new GenerationRequest((ulong)i, random.Next(1000), Columns: random.Next(4, 10), Rows: random.Next(5, 13), SubLevels: random.Next(1, 4))
        {
            Mechanics = Mechanics.All,
            RewardedSlots = random.Next(GenerationRequest.MaxRewardedSlots + 1),
        };
    }

    /// <summary>What the plays reached, counted across threads.</summary>
    sealed class Tally
    {
        long plays, moves, undos, magnets, places, failures;

        public long Failures => Interlocked.Read(ref failures);

        public void Add(SideBySide both)
        {
            Interlocked.Increment(ref plays);
            Interlocked.Add(ref moves, both.Moves.Count);
            Interlocked.Add(ref undos, both.PowerUps.Undos);
            Interlocked.Add(ref magnets, both.PowerUps.Magnets);
            Interlocked.Add(ref places, both.PowerUps.Places);
        }

        public void Fail(string report)
        {
            Interlocked.Increment(ref failures);
            lock (this) Console.WriteLine(report);
        }

        public long[] Snapshot() => [plays, moves, undos, magnets, places, failures];

        public string Since(long[] before)
        {
            var now = Snapshot();
            var d = now.Zip(before, (a, b) => (a - b).ToString("N0", CultureInfo.InvariantCulture)).ToArray();
            return $"{d[0]} plays, {d[1]} moves ({d[2]} undos, {d[3]} magnets, {d[4]} extra places), {d[5]} disagreements or exceptions";
        }
    }
}
