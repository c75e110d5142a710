namespace Game.Levels.Design;

/// <summary>
/// Level design's own picture of a sub-level, independent of the game's components: cells on the grid with their
/// neighbours, the exit row (the topmost row that has cells), generators, cars and open tray places.
/// </summary>
public sealed class Puzzle
{
    public const int None = -1;

    /// <param name="queues">Generator queues by the generator's (row, column); a generator without one has an empty queue.</param>
    public Puzzle(IReadOnlyList<Cell> cells, IReadOnlyDictionary<(int row, int column), StickmanColor?[]> queues,
        IReadOnlyList<Car> cars, int traySlotCount, IReadOnlyList<StickmanColor> levelColors)
    {
        Cells = cells;
        Cars = cars;
        TraySlotCount = traySlotCount;
        LevelColors = levelColors;
        var at = new Dictionary<(int, int), int>();
        for (int i = 0; i < cells.Count; i++) at.TryAdd((cells[i].Row, cells[i].Column), i);
        int Find(int r, int c) => at.TryGetValue((r, c), out var i) ? i : None;

        Neighbours = new int[4 * cells.Count];
        int exitRow = cells.Count == 0 ? 0 : cells.Min(c => c.Row);
        InExitRow = new bool[cells.Count];
        ReleasedBy = Enumerable.Repeat(None, cells.Count).ToArray();
        var generators = new List<Generator>();
        for (int i = 0; i < cells.Count; i++)
        {
            var (r, c) = (cells[i].Row, cells[i].Column);
            // Up, down, right, left: the route rule's neighbour order.
            Neighbours[4 * i] = Find(r - 1, c);
            Neighbours[4 * i + 1] = Find(r + 1, c);
            Neighbours[4 * i + 2] = Find(r, c + 1);
            Neighbours[4 * i + 3] = Find(r, c - 1);
            InExitRow[i] = r == exitRow;
            if (cells[i].Type != SlotType.Generator) continue;
            var release = cells[i].Direction switch
            {
                GeneratorDirection.Up => Neighbours[4 * i],
                GeneratorDirection.Down => Neighbours[4 * i + 1],
                GeneratorDirection.Right => Neighbours[4 * i + 2],
                _ => Neighbours[4 * i + 3],
            };
            generators.Add(new Generator(i, release, queues.TryGetValue((r, c), out var q) ? q : []));
        }
        Generators = generators;
        for (int g = 0; g < generators.Count; g++)
        {
            // A release node that is a generator never empties; a shared one is refused by the validator.
            var release = generators[g].ReleaseCell;
            if (release != None && cells[release].Type != SlotType.Generator && ReleasedBy[release] == None) ReleasedBy[release] = g;
        }
    }

    public IReadOnlyList<Cell> Cells { get; }
    public IReadOnlyList<Car> Cars { get; }
    /// <summary>Tray places open from the start; the solver never opens a locked one.</summary>
    public int TraySlotCount { get; }
    public IReadOnlyList<StickmanColor> LevelColors { get; }
    public IReadOnlyList<Generator> Generators { get; }
    /// <summary>Four per cell (up, down, right, left), <see cref="None"/> where there is no cell.</summary>
    public int[] Neighbours { get; }
    public bool[] InExitRow { get; }
    /// <summary>Per cell, the generator that releases onto it, or <see cref="None"/>.</summary>
    public int[] ReleasedBy { get; }

    /// <summary>The cell at (row, column), or <see cref="None"/>.</summary>
    public int CellAt(int row, int column)
    {
        for (int i = 0; i < Cells.Count; i++)
            if (Cells[i].Row == row && Cells[i].Column == column) return i;
        return None;
    }

    /// <summary>Reads a sub-level template as the loader builds it: layout cells on the authoring grid.</summary>
    public static Puzzle FromTemplate(SceneObject root)
    {
        var template = root.GetComponent<LevelTemplate>()
            ?? throw new ArgumentException($"'{root.Name}' carries no level template.", nameof(root));
        var cells = new List<Cell>();
        var queues = new Dictionary<(int, int), StickmanColor?[]>();
        foreach (var slot in root.GetComponentsInChildren<EditorSlot>())
        {
            var (row, column) = LevelReader.GridPlace(slot.SceneObject.LocalPosition);
            cells.Add(new Cell(row, column, slot.type, slot.stickmanColor, slot.isMystery, slot.generatorDirection));
            if (slot.type == SlotType.Generator)
                queues[(row, column)] = [.. slot.generatorData.Select(d => d.isRandom ? (StickmanColor?)null : d.stickmanColor)];
        }
        return new Puzzle(cells, queues, [.. template.cars.Select(c => new Car(c.color, c.seats))],
            template.traySlotCount, template.levelColors);
    }
}
