/// <summary>A level file as written: its car skin and its sub-levels.</summary>
sealed class LevelFile
{
    public int carSkin;
    public SubLevelFile[]? subLevels;
}
