namespace Game.Levels;

/// <summary>A level: its sub-level templates in play order and the skin of its cars.</summary>
public sealed class GameLevel : Level
{
    /// <summary>Sub-level templates, each with a <see cref="LevelTemplate"/> on its root.</summary>
    public SceneObject[] subLevels = [];
    public int carSkin;
    /// <summary>An easier level after a hard one, marked in its file.</summary>
    public bool breather;
    /// <summary>Marked hard in its file: the HUD shows a "Hard" badge beside the level title.</summary>
    public bool hard;
}
