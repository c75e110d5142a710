namespace Game.Levels;

/// <summary>The game's level system; its levels are read from the level list and files of the content folder.</summary>
public sealed class GameLevelSystem : LevelSystem
{
    public const string LevelsFolder = "levels";
    public const string ListFile = "levels.json";

    /// <summary>Reads every level listed in <paramref name="contentFolder"/>/levels/levels.json.</summary>
    /// <exception cref="LevelFormatException">The list or a level file cannot be used; nothing is stored.</exception>
    public static GameLevelSystem Read(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, LevelsFolder);
        var list = LevelReader.ReadList(Path.Combine(folder, ListFile));
        return new GameLevelSystem
        {
            levels = list.levels.Select(file => (Level)LevelReader.ReadLevel(Path.Combine(folder, file))).ToArray(),
            restartLevelIndex = list.restartLevelIndex,
        };
    }
}
