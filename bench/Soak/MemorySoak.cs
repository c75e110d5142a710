using System.Diagnostics;
using System.Runtime.CompilerServices;
using Desktop.Audio;
using Engine;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Storage;
using Engine.Timing;
/// <summary>
/// Plays level after level in one process, as a long session does, with the window's own devices (its audio, a haptic
/// device that keeps nothing, a file store) and the solver's winning taps, and measures the managed memory after a full
/// collection once each level is won. Boards differ in size, so the figures compared are those of the same board: the
/// 100th and the 200th level against the last level that plays the same entry of the list, and the averages over one
/// round of the list (every entry from the restart position on, once) ending with the 100th and with the last level.
/// Whatever the game keeps per level (a record of calls, listeners, scene objects) shows as growth between them; a
/// drop shows that the early figure held something that was not the game's steady state. More than 1 % either way
/// fails the run (exit code 1).
/// <c>dotnet run -c Release --project bench -- soak [LEVELS] [--headless]</c> (default 1000; --headless plays on the
/// runtime's default devices, which record what they are asked).
/// </summary>
static class MemorySoak
{
    const float Frame = 1f / 60f;

    /// <param name="headless">Plays on the runtime's own headless devices (recording audio and vibration) instead of the window's.</param>
    public static int Run(int levels, bool headless = false)
    {
        var data = Directory.CreateTempSubdirectory("cc-soak-").FullName;
        var log = new DebugLog(Console.Error);
        using var audio = headless ? null : RaylibAudio.Open(line => Console.Error.WriteLine(line));
        var store = FileKeyValueStore.OpenIn(data, log);
        // The first-use tutorials would make moves of their own; a long session has seen them long ago.
        foreach (var key in new[] { "TapTutorial", "UndoTutorial", "MagnetTutorial" }) store.SetInt(key, 1);
        var runtime = ColorCommuteGame.Start(
            new RuntimeOptions { ContentFolder = ContentFolder.Find(), Store = store, Log = log, Audio = audio, Haptics = headless ? null : new Desktop.Haptics.NoVibration() },
            new GameOptions());
        var host = new HeadlessHost(runtime, Frame);
        bool completed = false;
        EventTable.Instance!.events.Single(e => e.eventType == GameEventType.LevelCompleted).gameEvent.AddHandler(() => completed = true);
        // Every level is solved before the first one is played, so that the driver's own record of solutions is whole
        // from the first measurement on and does not count as memory the game kept.
        var solutions = LevelSystem.Instance!.levels.Select(level => Solver.Solve((GameLevel)level)).ToArray();
        var clock = Stopwatch.StartNew();
        var bytes = new long[levels + 1];

        Console.WriteLine("level  managed bytes after a full collection  seconds");
        Wait(host, audio, PlayDriver.Still, "the first level never opened");
        for (int played = 1; played <= levels; played++)
        {
            // Playing and going on are methods of their own: what they hold of a level (its stickmen, its panels) goes
            // with their frames. Locals of this loop would stay on the stack, and unoptimised code reports them as live
            // for a whole level or more, so a full collection would keep one or two earlier levels' scenes.
            completed = false;
            Win(runtime, host, audio, solutions[LevelSystem.Instance!.currentLevelIndex], () => completed, played);
            bytes[played] = ManagedBytes();
            GoOn(host, audio, played);
            if (played % 100 == 0 || played == levels) Console.WriteLine($"{played,5}  {bytes[played],38:N0}  {clock.Elapsed.TotalSeconds,7:0}");
        }
        Directory.Delete(data, recursive: true);

        var list = LevelSystem.Instance!;
        var round = list.TotalLevelCount - list.restartLevelIndex;
        if (levels < 200 + round) return 0;
        // The same entry of the list as the 100th (and the 200th), as late as the run goes: the same board, so a
        // difference is memory kept from one level to the next.
        var same = levels - (levels - 100) % round;
        var change = Math.Max(Math.Abs(Change(bytes, 100, same)), Math.Abs(Change(bytes, 200, same)));
        double early = RoundAverage(bytes, 100, round), late = RoundAverage(bytes, levels, round);
        Console.WriteLine($"Average over the round of {round} levels ending with the 100th: {early:N0} bytes; with the {levels}th: {late:N0} bytes; {(late - early) / early:+0.00%;-0.00%}.");
        change = Math.Max(change, Math.Abs((late - early) / early));
        return change <= 0.01 ? 0 : 1;
    }

    /// <summary>Plays the solver's taps on the current level until it is won.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Win(Runtime runtime, HeadlessHost host, RaylibAudio? audio, IReadOnlyList<Solution> solved, Func<bool> completed, int played)
    {
        foreach (var solution in solved)
            foreach (var tap in solution.Taps)
            {
                Wait(host, audio, PlayDriver.Still, $"level {played}: the board never came to rest");
                runtime.Input.QueueTap(PlayDriver.Aim(tap.Row, tap.Column, $"level {played}"));
                Step(host, audio);
            }
        Wait(host, audio, completed, $"level {played}: the solver's taps did not win");
    }

    /// <summary>From the win panel to the next level, through the present when the bar is full.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void GoOn(HeadlessHost host, RaylibAudio? audio, int played)
    {
        var win = (WinPanel)UIManager.Instance!.GetPanel(PanelType.Win)!;
        Wait(host, audio, () => win.nextButton.ActiveInHierarchy || win.openButton.ActiveInHierarchy, $"level {played}: the win panel never offered to go on");
        if (win.openButton.ActiveInHierarchy)
        {
            // A full present bar: the present pays out, then its own next button goes on.
            win.OpenClicked();
            var present = (PresentPanel)UIManager.Instance!.GetPanel(PanelType.Present)!;
            Wait(host, audio, () => present.nextButton.ActiveInHierarchy, $"level {played}: the present never offered to go on");
            present.NextClicked();
        }
        else win.NextClicked();
        Wait(host, audio, PlayDriver.Still, $"level {played + 1} never opened");
    }

    static double Change(long[] bytes, int first, int last)
    {
        var change = (bytes[last] - bytes[first]) / (double)bytes[first];
        Console.WriteLine($"The {first}th level: {bytes[first]:N0} bytes; the {last}th, the same level of the list: {bytes[last]:N0} bytes; {change:+0.00%;-0.00%}.");
        return change;
    }

    static double RoundAverage(long[] bytes, int last, int round) => bytes.Skip(last - round + 1).Take(round).Average();

    static void Step(HeadlessHost host, RaylibAudio? audio)
    {
        host.RunFrames(1);
        audio?.Update();
    }

    static void Wait(HeadlessHost host, RaylibAudio? audio, Func<bool> done, string never)
    {
        for (int i = 0; i < 60 * 60; i++)
        {
            if (done()) return;
            Step(host, audio);
        }
        throw new InvalidOperationException(never);
    }

    static long ManagedBytes()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
