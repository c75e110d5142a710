using Desktop.Hosting;

// `soak [LEVELS]` plays a long session and prints its memory; it is no benchmark, so it runs on its own.
if (args is ["soak", .. var rest]) return MemorySoak.Run(rest is [var count] ? int.Parse(count) : 1000);

// With no arguments every benchmark runs, the window's only where there is a display; `-- --filter '*Route*'` and the like pick some.
bool display = Display.IsAvailable(Environment.GetEnvironmentVariable);
if (args.Length == 0 && !display) Console.WriteLine($"The window benchmark is left out. {Display.Missing}");
string[] everything = display ? ["--filter", "*"] : ["--filter", "*EngineFrame*", "*Route*", "*PlayFrame*", "*Generator*"];
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? everything : args);
return 0;
