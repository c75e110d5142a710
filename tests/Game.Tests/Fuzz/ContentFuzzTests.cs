using System.Diagnostics;
using Engine.Resources;

/// <summary>
/// Mutations of the shipped level and settings files (cut short, flipped bytes, nulls, fields twice, huge and negative
/// numbers) given to the loaders: every one is read or refused with a message that names the file, never an
/// unexpected exception, never a hang. Seeded and bounded in time; a failure prints the seed and the input.
/// </summary>
public sealed class ContentFuzzTests : IDisposable
{
    const int Seed = 20261224;
    static readonly TimeSpan budget = TimeSpan.FromSeconds(4);
    // Far beyond any case's time even while the other test projects use every core: what takes longer never ends.
    static readonly TimeSpan hang = TimeSpan.FromSeconds(30);

    static readonly System.Reflection.MethodInfo loadAll = typeof(ResourceStore).GetMethod(nameof(ResourceStore.LoadAll))!;

    readonly string content = Directory.CreateTempSubdirectory("cc-fuzz-").FullName;

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void Broken_level_files_are_read_or_refused_with_their_name_by_the_game_and_the_level_tool()
    {
        var folder = Path.Combine(Shipped.Content, "levels");
        var files = Directory.GetFiles(folder, "level*.json").Order(StringComparer.Ordinal).ToArray();
        Fuzz(random =>
        {
            var source = files[random.Next(files.Length)];
            var name = Path.GetFileName(source);
            var text = JsonMutator.Mutate(File.ReadAllText(source), random);
            return (text, () =>
            {
                // What `levels validate` does: the loader's checks, then the rules model on whatever the loader accepted.
                List<string> problems;
                try { problems = Game.Levels.Design.LevelValidator.Validate(LevelReader.ParseLevel(text, name), name); }
                catch (LevelFormatException e) { problems = [.. e.Problems]; }
                foreach (var problem in problems) Assert.True(problem.StartsWith(name), $"a problem without its file: {problem}");
            });
        });
    }

    [Fact]
    public void A_broken_level_list_is_read_or_refused_with_its_name()
    {
        var levels = Directory.CreateDirectory(Path.Combine(content, "levels")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(Shipped.Content, "levels"), "*.json")) File.Copy(file, Path.Combine(levels, Path.GetFileName(file)));
        var list = File.ReadAllText(Path.Combine(levels, "levels.json"));
        Fuzz(random =>
        {
            var text = JsonMutator.Mutate(list, random);
            return (text, () =>
            {
                File.WriteAllText(Path.Combine(levels, "levels.json"), text);
                try { GameLevelSystem.Read(content); }
                catch (LevelFormatException e) { Assert.All(e.Problems, p => Assert.Matches(@"^level\d*s?\.json", p)); }
            });
        });
    }

    [Fact]
    public void Broken_settings_files_are_read_or_refused_with_their_name()
    {
        var settings = Directory.CreateDirectory(Path.Combine(content, ResourceStore.SettingsFolder)).FullName;
        var files = Directory.GetFiles(Path.Combine(Shipped.Content, ResourceStore.SettingsFolder), "*.json").Order(StringComparer.Ordinal).ToArray();
        Fuzz(random =>
        {
            var source = files[random.Next(files.Length)];
            var name = Path.GetFileName(source);
            var text = JsonMutator.Mutate(File.ReadAllText(source), random);
            return (text, () =>
            {
                foreach (var old in Directory.GetFiles(settings)) File.Delete(old);
                File.WriteAllText(Path.Combine(settings, name), text);
                var store = new ResourceStore(content);
                var type = typeof(AnimationSettings).Assembly.GetTypes().Single(t => t.Name == Path.GetFileNameWithoutExtension(name));
                try
                {
                    try { loadAll.MakeGenericMethod(type).Invoke(store, null); }
                    catch (System.Reflection.TargetInvocationException e) { System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException!); }
                }
                catch (ContentException e) { Assert.StartsWith($"{Path.GetFileName(content)}/settings/{name}", e.Message); }
            });
        });
    }

    /// <summary>Runs cases from one seed until the time budget is spent; each case must end within <see cref="hang"/>.</summary>
    static void Fuzz(Func<Random, (string input, Action check)> next)
    {
        var random = new Random(Seed);
        var clock = Stopwatch.StartNew();
        for (int i = 0; clock.Elapsed < budget; i++)
        {
            var (input, check) = next(random);
            var run = Task.Run(check);
            try
            {
                if (!run.Wait(hang)) Assert.Fail($"seed {Seed}, case {i}: no answer within {hang.TotalSeconds} s for:\n{input}");
            }
            catch (AggregateException e)
            {
                Assert.Fail($"seed {Seed}, case {i}: {e.InnerException}\nfor:\n{input}");
            }
        }
    }
}
