namespace Game.UI;

/// <summary>Every screen of the game; each panel class has exactly one.</summary>
public enum PanelType
{
    Main = 0,
    InGame = 1,
    Win = 2,
    Lose = 3,
    Notification = 4,
    Settings = 5,
    Daily = 6,
    Collection = 7,
    Present = 8,
    Continue = 9,
    OpenSlot = 10,
    Warning = 11,
    SlotFull = 12,
    Confirm = 13,
    LevelMap = 14,
    NoWin = 15,
}
