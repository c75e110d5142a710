using Desktop.Hosting;

// `soak [LEVELS]` plays a long session and prints its memory; it is no benchmark, so it runs on its own.
if (args is ["soak", .. var rest])
    return MemorySoak.Run(rest.FirstOrDefault(a => a != "--headless") is { } count ? int.Parse(count) : 1000, rest.Contains("--headless"));
// `window [ROUNDS]` takes the window benchmark's moments and bare loops in turn in one process (it needs a display).
if (args is ["window", .. var window])
{
    if (!Display.IsAvailable(Environment.GetEnvironmentVariable)) throw new InvalidOperationException(Display.Missing);
    return WindowFrameRounds.Run(window.Length > 0 ? int.Parse(window[0]) : 9);
}
// `agree [SEEDS] [GENERATED] [DATES] [THREADS]` plays the game and the rules model side by side, far beyond the agreement test.
if (args is ["agree", .. var agree])
{
    int Arg(int i, int otherwise) => agree.Length > i ? int.Parse(agree[i]) : otherwise;
    return AgreementSoak.Run(Arg(0, 100), Arg(1, 200), Arg(2, 365), Arg(3, 4));
}
// `play` gives the headless play's figures from one quick run.
if (args is ["play"]) return HeadlessPlayBenchmark.Quick();
// `fuzz [INPUTS] [SEED]` feeds broken files and command lines to every reader; no benchmark either, and not part of CI.
if (args is ["fuzz", .. var fuzz]) return FuzzRun.Run(fuzz.Length > 0 ? int.Parse(fuzz[0]) : 1_000_000, fuzz.Length > 1 ? int.Parse(fuzz[1]) : 1);

// With no arguments every benchmark runs, the window's only where there is a display; `-- --filter '*Route*'` and the like pick some.
bool display = Display.IsAvailable(Environment.GetEnvironmentVariable);
if (args.Length == 0 && !display) Console.WriteLine($"The window benchmark is left out. {Display.Missing}");
string[] everything = display ? ["--filter", "*"] : ["--filter", "*EngineFrame*", "*Route*", "*PlayFrame*", "*HeadlessPlay*", "*Generator*", "*Rules*", "*EditorFrame*", "*Hint*"];
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? everything : args);
return 0;
