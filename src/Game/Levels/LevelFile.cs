namespace Game.Levels;

/// <summary>A level file as written: its car skin and its sub-levels.</summary>
public sealed class LevelFile
{
    public int carSkin;
    /// <summary>An easier level placed after a hard one, to let the player breathe.</summary>
    public bool breather;
    /// <summary>A level that stands out as hard; the HUD shows it.</summary>
    public bool hard;
    public SubLevelFile[]? subLevels;
}
