namespace Game.Board;

/// <summary>The settings of one sub-level, on the root of its template; its layout cells lie beneath.</summary>
public sealed partial class LevelTemplate : Component
{
    /// <summary>Moves the board (and the tray) down by <see cref="height"/> besides the usual offset.</summary>
    public bool customLevelSpace;
    /// <summary>Skips the finish animation after the level's last sub-level.</summary>
    public bool hideEndAnimation;
    public float height;
    public Theme theme;
    /// <summary>Tray places open from the start.</summary>
    public int traySlotCount;
    /// <summary>Further tray places, locked at the start.</summary>
    public int rewardedSlotCount;
    /// <summary>The car queue, front car first.</summary>
    public LevelCars[] cars = [];
    /// <summary>The colours random colours are drawn from.</summary>
    public StickmanColor[] levelColors = [];
    /// <summary>The camera uses its wide view.</summary>
    public bool bigLevel;

    /// <summary>The exit row of the built board, in board order.</summary>
    public List<Node> JumpNodes { get; set; } = [];

    /// <summary>A colour of <see cref="levelColors"/>, drawn uniformly.</summary>
    public StickmanColor GetRandomColor()
    {
        if (levelColors.Length == 0)
            throw new InvalidOperationException($"Level template '{SceneObject.Name}' has no level colours to draw a random colour from.");
        return levelColors[Runtime.Current.Random.Range(0, levelColors.Length)];
    }
}
