namespace Game.Editor;

/// <summary>A place of the 9 × 12 authoring grid as the level files count it: row 1 at the top (the exit side), column 1 at the left.</summary>
public readonly record struct GridPlace(int Row, int Column)
{
    public bool IsOnGrid => Row is >= 1 and <= LevelReader.Rows && Column is >= 1 and <= LevelReader.Columns;

    /// <summary>Where a cell of this place stands beneath its template.</summary>
    public Vector3 Position => LevelReader.CellPosition(Row, Column);

    /// <summary>The place nearest to a cell's position beneath its template.</summary>
    public static GridPlace Nearest(Vector3 position)
    {
        var (row, column) = LevelReader.GridPlace(position);
        return new GridPlace(row, column);
    }

    /// <summary>True when a position stands on a grid centre, not between places.</summary>
    public static bool IsCentred(Vector3 position) => Vector3.Distance(position, Nearest(position).Position) < 0.001f;

    public override string ToString() => $"row {Row}, column {Column}";
}
