using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// A child process counts up in the store and is killed with SIGKILL at random moments: after every round the file
/// must read cleanly and hold at least the last count the child saw saved.
/// </summary>
public sealed class KillTests : IDisposable
{
    const int Seed = 1224;
    static readonly TimeSpan budget = TimeSpan.FromSeconds(8);

    readonly string folder = Directory.CreateTempSubdirectory("cc-kill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_store_killed_while_writing_keeps_every_saved_value_and_never_tears()
    {
        var random = new Random(Seed);
        var clock = Stopwatch.StartNew();
        int rounds = 0, saved = 0;
        while (rounds < 5 || clock.Elapsed < budget)
        {
            rounds++;
            using var child = Process.Start(new ProcessStartInfo(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, "StoreWriter.dll"), folder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            var first = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"round {rounds}: the writer died before its first save: {child.StandardError.ReadToEnd()}");
            Thread.Sleep(random.Next(1, 60));
            child.Kill(); // SIGKILL: no finally block, no flush, no chance to finish the write in hand.
            Assert.True(child.WaitForExit(10_000), $"round {rounds}: the killed writer never ended");
            // Every count printed had been saved; the last printed one is the least the file may hold.
            var printed = first;
            while (child.StandardOutput.ReadLine() is { } line) printed = line;
            var acknowledged = int.Parse(printed, System.Globalization.CultureInfo.InvariantCulture);

            var log = new DebugLog();
            var store = FileKeyValueStore.OpenIn(folder, log);
            var count = store.GetInt("count", -1);
            Assert.True(log.Entries.Count == 0, $"seed {Seed}, round {rounds}: {string.Join(" ", log.Entries.Select(e => e.Message))}");
            Assert.True(count >= acknowledged && count >= saved, $"seed {Seed}, round {rounds}: the file holds {count}, but {Math.Max(acknowledged, saved)} was saved");
            Assert.Contains(store.GetString("check"), new[] { count.ToString(), (count - 1).ToString() });
            saved = count;
        }
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
    }

    // The test host runs under the same dotnet that runs the writer.
    static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
