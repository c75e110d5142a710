// With no arguments every benchmark runs; `-- --filter '*Route*'` and the like pick some.
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args);
