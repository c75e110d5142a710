namespace Game.Levels;

/// <summary>A sub-level as written: the template's settings, the board drawn as rows, generator queues by cell, cars by letter.</summary>
public sealed class SubLevelFile
{
    public bool customLevelSpace;
    public bool hideEndAnimation;
    public float height;
    public string theme = nameof(Theme.Theme1);
    public int traySlotCount;
    public int rewardedSlotCount;
    public bool bigLevel;
    public string[]? levelColors;
    /// <summary>Front car first, each a colour letter and a seat count: "R3".</summary>
    public string[]? cars;
    /// <summary>Rows of the board, top (exit) row first.</summary>
    public string[]? board;
    /// <summary>Queues by generator cell, keyed "row,column" counted from 1.</summary>
    public Dictionary<string, string[]>? generators;
}
