namespace LevelTool;

/// <summary>Checks level files: everything the loader checks, then the game's rules (<see cref="LevelValidator"/>).</summary>
public static class Validator
{
    /// <summary>The problems of one level file, each naming the file; empty when it passes.</summary>
    public static List<string> ValidateFile(string path) =>
        LevelFiles.TryLoad(path, out var level) is { Count: > 0 } problems ? problems : LevelValidator.Validate(level!, path);
}
