using System.ComponentModel;
using System.Diagnostics;

namespace Desktop.Editor;

/// <summary>Starts the real game in a window of its own at a level, as a player would with <c>--level N</c>.</summary>
public static class GameLaunch
{
    /// <summary>Starts this program again with <c>--level <paramref name="level"/></c> (and the same data folder); a failure is said to <paramref name="log"/>.</summary>
    public static void Start(int level, string? dataDir, Action<string> log)
    {
        var program = Environment.ProcessPath ?? "dotnet";
        // Run through the dotnet host (dotnet run, dotnet ColorCommute.dll), the host needs the program's assembly first.
        List<string> args = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(GameLaunch).Assembly.Location] : [];
        args.AddRange(["--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        if (dataDir != null) args.AddRange(["--data-dir", dataDir]);
        try { Process.Start(new ProcessStartInfo(program, args) { UseShellExecute = false })?.Dispose(); }
        catch (Win32Exception e) { log($"The game could not be started at level {level}: {e.Message}"); }
    }
}
