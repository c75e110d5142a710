namespace Game.Levels.Design;

/// <summary>One cell of a sub-level's board (row and column from 1, row 1 at the top), in board order.</summary>
public readonly record struct Cell(int Row, int Column, SlotType Type, StickmanColor Color = default, bool IsMystery = false,
    GeneratorDirection Direction = default);
