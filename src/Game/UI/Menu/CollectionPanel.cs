namespace Game.UI.Menu;

/// <summary>The collection: the board themes and car models met so far; the others wait locked.</summary>
public sealed class CollectionPanel : PanelBase
{
    public CollectionPanel() : base(PanelType.Collection) { }

    protected override void OnEnable()
    {
        var levels = LevelManager.Required;
        var player = levels.GetCurrentLevelNumber();
        // After a whole round of the list every card has been met.
        if (player > levels.levelSystem.TotalLevelCount) player = int.MaxValue;
        foreach (var card in GetComponentsInChildren<CollectionCard>(includeInactive: true)) card.Refresh(player);
    }

    /// <summary>The shown number of the first level with a sub-level of <paramref name="theme"/>, or 0.</summary>
    public static int FirstLevelWith(LevelSystem levels, Theme theme) =>
        FirstLevel(levels, level => level.subLevels.Any(s => s.GetComponent<LevelTemplate>()?.theme == theme));

    /// <summary>The shown number of the first level whose cars wear <paramref name="carSkin"/>, or 0.</summary>
    public static int FirstLevelWith(LevelSystem levels, int carSkin) => FirstLevel(levels, level => level.carSkin == carSkin);

    static int FirstLevel(LevelSystem levels, Func<GameLevel, bool> has)
    {
        for (int i = 0; i < levels.levels.Length; i++)
            if (levels.levels[i] is GameLevel level && has(level)) return i + 1;
        return 0;
    }
}
