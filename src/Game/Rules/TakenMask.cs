namespace Game.Rules;

/// <summary>The taken cells as a mask, one bit a cell in board order.</summary>
public readonly struct TakenMask(UInt128 blocked) : ITakenCells
{
    public bool IsTaken(int cell) => Routes.Bit(blocked, cell);
}
