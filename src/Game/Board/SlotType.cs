namespace Game.Board;

/// <summary>What a layout cell becomes when the board is built.</summary>
public enum SlotType
{
    Empty = 0,
    Generator = 1,
    Stickman = 2,
}
