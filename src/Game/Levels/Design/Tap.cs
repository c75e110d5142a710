namespace Game.Levels.Design;

/// <summary>A tap on the board cell at (row, column), both from 1, row 1 the top row as drawn in the file.</summary>
public readonly record struct Tap(int Row, int Column)
{
    public override string ToString() => $"{Row},{Column}";
}
