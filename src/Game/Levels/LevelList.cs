namespace Game.Levels;

/// <summary>The contents of <c>levels.json</c>: the level files in play order and where play goes on after the last.</summary>
public sealed class LevelList
{
    /// <summary>Level file names, relative to the list's folder, in play order.</summary>
    public string[] levels = [];
    /// <summary>The list position where play continues after the last entry.</summary>
    public int restartLevelIndex;
}
