namespace Game.Rules;

/// <summary>What stands on a board's cells, asked one cell at a time by a search that needs only the cells it reaches.</summary>
public interface ITakenCells
{
    /// <summary>A stickman or a generator stands on <paramref name="cell"/>.</summary>
    bool IsTaken(int cell);
}
