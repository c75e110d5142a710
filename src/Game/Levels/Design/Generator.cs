namespace Game.Levels.Design;

/// <summary>A generator: its cell, the cell it releases onto (<see cref="Puzzle.None"/>: none) and its queue (null: a random colour).</summary>
public sealed record Generator(int Cell, int ReleaseCell, StickmanColor?[] Queue);
