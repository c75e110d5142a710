using System.Diagnostics;

/// <summary>
/// The game's window as its own process under xvfb-run, with a null sound device and a data folder of its own. Where
/// xvfb-run is missing the test fails and says what to install: these tests run in CI, which has it.
/// </summary>
static class Window
{
    public static readonly string Root = FindRoot();

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ColorCommute.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (ColorCommute.slnx) is not above " + AppContext.BaseDirectory);
    }

    // The configuration this test was built in is the one its window was built in: bin/CONFIG/net10.0.
    static string Program => Path.Combine(Root, "src", "Desktop", "bin", new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name, "net10.0", "ColorCommute.dll");

    /// <summary>Runs the window with <paramref name="args"/> and returns its exit code and everything it printed.</summary>
    public static (int Code, string Output) Run(string work, params string[] args) => Run(work, 99, args);

    /// <summary>
    /// As <see cref="Run(string, string[])"/>, on the first free display from <paramref name="display"/> on: windows
    /// started at the same moment need distinct ones, or two servers may claim one number.
    /// </summary>
    public static (int Code, string Output) Run(string work, int display, params string[] args)
    {
        // A virtual display that fails to come up (two servers raced for its number) is tried again on another.
        var run = RunOnce(work, display, args);
        for (int retry = 1; retry <= 3 && run.Output.Contains("Failed to open display"); retry++)
        {
            Thread.Sleep(500 * retry);
            run = RunOnce(work, display + 3 * retry, args);
        }
        return run;
    }

    static (int Code, string Output) RunOnce(string work, int display, string[] args)
    {
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(p => Path.Combine(p, "xvfb-run")).FirstOrDefault(File.Exists);
        Assert.True(xvfb != null, "xvfb-run is missing: these window tests need it (Debian: apt-get install xvfb xauth libgl1-mesa-dri; .ci/smoke installs it).");
        var home = Directory.CreateDirectory(Path.Combine(work, "home")).FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default {type null}\n");

        var start = new ProcessStartInfo(xvfb!) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = work };
        foreach (var a in new[] { "-a", "-n", display.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 2600x2000x24", "dotnet", Program, "--data-dir", Path.Combine(work, "data") }.Concat(args))
            start.ArgumentList.Add(a);
        start.Environment["HOME"] = home;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The window did not finish within 3 minutes.");
        }
        return (process.ExitCode, output.Result + error.Result);
    }
}
