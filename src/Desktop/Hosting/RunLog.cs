namespace Desktop.Hosting;

/// <summary>
/// The log file of the last few runs in the data folder (logs/color-commute.log, the run before as .1.log, and so
/// on), for a bug report: from <see cref="Start"/> on, everything the game writes to standard error also goes there.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const string Folder = "logs", Name = "color-commute";
    /// <summary>How many runs are kept, this one included.</summary>
    public const int Kept = 5;

    readonly StreamWriter file;
    readonly TextWriter console;

    RunLog(StreamWriter file, TextWriter console) => (this.file, this.console) = (file, console);

    /// <summary>The path of the log of the run <paramref name="age"/> runs ago (0 is this one).</summary>
    public static string PathOf(string dataFolder, int age) =>
        Path.Combine(dataFolder, Folder, age == 0 ? $"{Name}.log" : $"{Name}.{age}.log");

    /// <summary>Moves the older logs one place back (the oldest goes), opens this run's and tees standard error into it; null, with a line on standard error, when the folder cannot be written.</summary>
    public static RunLog? Start(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(Path.Combine(dataFolder, Folder));
            File.Delete(PathOf(dataFolder, Kept - 1));
            for (int age = Kept - 2; age >= 0; age--)
                if (File.Exists(PathOf(dataFolder, age))) File.Move(PathOf(dataFolder, age), PathOf(dataFolder, age + 1));
            var file = new StreamWriter(PathOf(dataFolder, 0)) { AutoFlush = true };
            file.WriteLine($"Color Commute {Engine.Diagnostics.AppVersion.Text} on {Environment.OSVersion}, started {DateTime.Now:yyyy-MM-dd HH:mm:ss}");
            var log = new RunLog(file, Console.Error);
            Console.SetError(TextWriter.Synchronized(new TeeWriter(log.console, file)));
            return log;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"No log file in {Path.Combine(dataFolder, Folder)}: {e.Message}");
            return null;
        }
    }

    /// <summary>Writes a line to the file only, not the console (the sound back-end's chatter).</summary>
    public void Quiet(string line) => file.WriteLine(line);

    public void Dispose()
    {
        Console.SetError(console);
        file.Dispose();
    }
}
