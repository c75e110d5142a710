using System.Diagnostics;
using System.Runtime.Versioning;

namespace Engine.Tests.Storage;

/// <summary>
/// Makes a folder refuse new and renamed entries while it lives: by its permissions for a normal user, and by the
/// immutable attribute for root, whom permissions do not stop.
/// </summary>
[UnsupportedOSPlatform("windows")]
sealed class ReadOnlyFolder : IDisposable
{
    readonly string folder;

    public ReadOnlyFolder(string folder)
    {
        this.folder = folder;
        if (Environment.UserName == "root") Run("chattr", "+i", folder);
        else File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    public void Dispose()
    {
        if (Environment.UserName == "root") Run("chattr", "-i", folder);
        else File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed: {error}");
    }
}
