namespace Game.Levels.Design;

/// <summary>
/// The layout of a generated board: which places of a columns × rows rectangle hold a cell, and where generators
/// stand. The exit row (row 0) and the row below it are always whole, and every cell keeps a way to the exit row around
/// the holes and generators, so that no stickman is walled in for good.
/// </summary>
sealed class BoardShape
{
    BoardShape(bool[][] cells) => Cells = cells;

    /// <summary>Per row (0 the exit row) and column, whether a cell stands there.</summary>
    public bool[][] Cells { get; }
    public List<(int Row, int Column, GeneratorDirection Direction)> Generators { get; } = [];
    public int Rows => Cells.Length;
    public int Columns => Cells[0].Length;

    public bool IsGenerator(int row, int column) => Generators.Exists(g => g.Row == row && g.Column == column);

    /// <summary>The cell a generator releases onto.</summary>
    public static (int Row, int Column) Release((int Row, int Column, GeneratorDirection Direction) g) => g.Direction switch
    {
        GeneratorDirection.Up => (g.Row - 1, g.Column),
        GeneratorDirection.Down => (g.Row + 1, g.Column),
        GeneratorDirection.Left => (g.Row, g.Column - 1),
        _ => (g.Row, g.Column + 1),
    };

    /// <summary>A whole rectangle.</summary>
    public static BoardShape Rectangle(int columns, int rows) =>
        new([.. Enumerable.Range(0, rows).Select(_ => Enumerable.Repeat(true, columns).ToArray())]);

    /// <summary>A rectangle with holes drawn from <paramref name="random"/>: bottom corners cut, a pillar in the middle,
    /// notched sides or a few single holes; a draw that would wall a cell in, or leave fewer than
    /// <paramref name="fewest"/> cells, gives way to the rectangle.</summary>
    public static BoardShape WithHoles(int columns, int rows, int fewest, SeededRandom random)
    {
        var shape = Rectangle(columns, rows);
        var cells = shape.Cells;
        switch (random.Next(4))
        {
            case 0 when rows >= 4 && columns >= 5:
                cells[rows - 1][0] = cells[rows - 1][columns - 1] = false;
                if (rows >= 6 && columns >= 7) cells[rows - 2][0] = cells[rows - 1][1] = cells[rows - 2][columns - 1] = cells[rows - 1][columns - 2] = false;
                break;
            case 1 when rows >= 5 && columns >= 5:
                for (int r = 2; r < Math.Min(2 + rows / 3, rows - 1); r++) cells[r][columns / 2] = cells[r][(columns - 1) / 2] = false;
                break;
            case 2 when rows >= 6 && columns >= 6:
                for (int r = rows / 2; r < rows; r++) cells[r][0] = cells[r][columns - 1] = false;
                break;
            case 3 when rows >= 3:
                for (int h = (columns * rows + 15) / 20; h > 0; h--) cells[2 + random.Next(rows - 2)][random.Next(columns)] = false;
                break;
        }
        return shape.Connected() && shape.CellCount >= fewest ? shape : Rectangle(columns, rows);
    }

    public int CellCount => Cells.Sum(row => row.Count(c => c));

    /// <summary>Adds up to <paramref name="count"/> generators: on the bottom row releasing up, or on a side of the lower
    /// half releasing inwards, never beside another generator, never walling a cell in.</summary>
    public void AddGenerators(int count, SeededRandom random)
    {
        var places = new List<(int Row, int Column, GeneratorDirection Direction)>();
        for (int c = 0; c < Columns; c++) places.Add((Rows - 1, c, GeneratorDirection.Up));
        for (int r = Math.Max(2, Rows / 2); r < Rows - 1; r++)
        {
            places.Add((r, 0, GeneratorDirection.Right));
            places.Add((r, Columns - 1, GeneratorDirection.Left));
        }
        random.Shuffle(places);
        foreach (var g in places)
        {
            if (Generators.Count == count) break;
            var (r, c) = Release(g);
            if (g.Row < 2 || !Cells[g.Row][g.Column] || r < 0 || c < 0 || c >= Columns || !Cells[r][c]) continue;
            if (Generators.Exists(o => Math.Abs(o.Row - g.Row) + Math.Abs(o.Column - g.Column) <= 2 || Release(o) == (r, c))) continue;
            Generators.Add(g);
            if (!Connected()) Generators.RemoveAt(Generators.Count - 1);
        }
    }

    /// <summary>Whether every cell that is no generator reaches the exit row over cells that are no generators.</summary>
    bool Connected()
    {
        bool Open(int r, int c) => r >= 0 && r < Rows && c >= 0 && c < Columns && Cells[r][c] && !IsGenerator(r, c);
        var seen = new bool[Rows, Columns];
        var todo = new Queue<(int, int)>();
        for (int c = 0; c < Columns; c++)
            if (Open(0, c)) { seen[0, c] = true; todo.Enqueue((0, c)); }
        while (todo.Count > 0)
        {
            var (r, c) = todo.Dequeue();
            foreach (var (nr, nc) in new[] { (r - 1, c), (r + 1, c), (r, c - 1), (r, c + 1) })
                if (Open(nr, nc) && !seen[nr, nc]) { seen[nr, nc] = true; todo.Enqueue((nr, nc)); }
        }
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                if (Open(r, c) && !seen[r, c]) return false;
        return true;
    }
}
