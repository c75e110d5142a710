using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Runs native code whose chatter (the sound back-end's, written straight to the process's output and error) would
/// fill the player's console: on Linux and macOS both are pointed at a temporary file meanwhile, and what was
/// written there is handed back, for the log file. Elsewhere the code just runs.
/// </summary>
public static partial class NativeOutput
{
    const int Out = 1, Error = 2;

    /// <summary>Runs <paramref name="run"/> with the native output captured; <paramref name="captured"/> gets each line it wrote.</summary>
    public static void Quietly(Action run, Action<string> captured)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            run();
            return;
        }
        var path = Path.GetTempFileName();
        int savedOut = -1, savedError = -1;
        try
        {
            using (var file = new FileStream(path, FileMode.Open, FileAccess.Write))
            {
                var fd = (int)file.SafeFileHandle.DangerousGetHandle();
                Flush();
                (savedOut, savedError) = (Dup(Out), Dup(Error));
                Dup2(fd, Out);
                Dup2(fd, Error);
            }
            run();
        }
        finally
        {
            Flush();
            if (savedOut >= 0) Restore(savedOut, Out);
            if (savedError >= 0) Restore(savedError, Error);
            foreach (var line in File.ReadLines(path)) captured(line);
            File.Delete(path);
        }
    }

    static void Flush()
    {
        Console.Out.Flush();
        Console.Error.Flush();
        FlushAll(IntPtr.Zero);
    }

    static void Restore(int saved, int fd)
    {
        Dup2(saved, fd);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "fflush")]
    private static partial int FlushAll(IntPtr stream);
}
