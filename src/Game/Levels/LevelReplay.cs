namespace Game.Levels;

/// <summary>
/// A level played again from the level map: it leaves the stored progress where it is and pays the smaller
/// <see cref="Reward"/> when won, then the game goes back to the main menu.
/// </summary>
public static class LevelReplay
{
    /// <summary>The coins of a won replay, before the income upgrade; a first win pays the win panel's full reward.</summary>
    public const int Reward = 15;

    static readonly RuntimeLocal<int?> playing = new();

    /// <summary>The list position being replayed, or null.</summary>
    public static int? Playing => playing.Value;

    /// <summary>How many list positions, from the first, the player has reached (the current one included).</summary>
    public static int Reached(LevelSystem levels)
    {
        var count = levels.TotalLevelCount;
        if (levels.virtualLevelIndexForUI >= count) return count;
        return Math.Clamp(Math.Max(levels.currentLevelIndex, levels.virtualLevelIndexForUI) + 1, 1, count);
    }

    /// <summary>Starts the level at list <paramref name="position"/> as a replay.</summary>
    public static void Play(int position)
    {
        playing.Value = position;
        UIManager.Required.ShowPanel(PanelType.InGame);
        GameManager.Required.StartLevel();
    }

    /// <summary>Ends the replay: ordinary play resumes.</summary>
    public static void Stop() => playing.Value = null;
}
