namespace Engine.Resources;

/// <summary>Finds the game's content folder.</summary>
public static class ContentFolder
{
    public const string Name = "content";

    /// <summary>The content folder next to the executable, else the nearest one above the current directory.</summary>
    public static string Find() => Find(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    /// <summary>
    /// The content folder of the project being worked on, where new levels belong: the nearest one above the current
    /// directory, else above the executable (past the copy the build puts beside it), else the one beside it.
    /// </summary>
    public static string FindProject() => FindProject(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    public static string FindProject(string baseDirectory, string currentDirectory)
    {
        var beside = Path.GetFullPath(Path.Combine(baseDirectory, Name));
        foreach (var start in new[] { currentDirectory, baseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.GetFullPath(Path.Combine(dir.FullName, Name));
                if (candidate != beside && Directory.Exists(candidate)) return candidate;
            }
        return Find(baseDirectory, currentDirectory);
    }

    public static string Find(string baseDirectory, string currentDirectory)
    {
        var beside = Path.Combine(baseDirectory, Name);
        if (Directory.Exists(beside)) return Path.GetFullPath(beside);
        for (var dir = new DirectoryInfo(currentDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, Name);
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new ContentException($"No '{Name}' folder next to the executable ({baseDirectory}) nor in '{currentDirectory}' or any folder above it.");
    }
}
