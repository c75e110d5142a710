namespace Game.Editor;

/// <summary>Edits of the board: cells placed, changed, moved and removed.</summary>
public sealed partial class LevelEditor
{
    static readonly GeneratorDirection[] Clockwise = [GeneratorDirection.Up, GeneratorDirection.Right, GeneratorDirection.Down, GeneratorDirection.Left];

    /// <summary>Makes the selected place hold <paramref name="content"/>, or no cell (a hole) when null.</summary>
    public void SetCell(CellContent? content, string? name = null)
    {
        var root = Document.SubLevels[SubLevel];
        var place = Selected;
        var slot = Document.CellAt(SubLevel, place);
        var old = slot is null ? null : CellContent.Of(slot);
        if (Same(old, content)) return;
        name ??= content is null ? $"Remove the cell at {place}" : $"{Describe(content)} at {place}";
        Do(name, () => slot = Put(root, place, slot, content), () => slot = Put(root, place, slot, old));
    }

    // The same cell object comes and goes, so that redo and undo hand back the very object.
    EditorSlot? Put(SceneObject root, GridPlace place, EditorSlot? slot, CellContent? content)
    {
        int sub = Document.SubLevels.IndexOf(root);
        if (content is null)
        {
            if (slot != null) Document.TakeOut(slot);
            return slot;
        }
        if (slot == null) return Document.AddCell(sub, place, content);
        if (slot.SceneObject.Parent != root) Document.PutBack(sub, slot);
        content.ApplyTo(slot);
        return slot;
    }

    /// <summary>A stickman of <paramref name="color"/>; a stickman already there keeps its mystery mark.</summary>
    public void PlaceStickman(StickmanColor color) =>
        SetCell(CellContent.Stickman(color, SelectedCell is { type: SlotType.Stickman, isMystery: true }));

    public void PlaceEmpty() => SetCell(CellContent.Empty);

    /// <summary>A generator releasing upwards, or the one already there as it is.</summary>
    public void PlaceGenerator()
    {
        if (SelectedCell is { type: SlotType.Generator }) return;
        SetCell(CellContent.Generator(GeneratorDirection.Up));
    }

    public void RemoveCell() => SetCell(null);

    public void ToggleMystery()
    {
        if (SelectedCell is not { type: SlotType.Stickman } cell) { Tell("Only a stickman can be a mystery"); return; }
        SetCell(CellContent.Of(cell) with { IsMystery = !cell.isMystery });
    }

    /// <summary>Turns the selected generator a quarter clockwise.</summary>
    public void TurnGenerator()
    {
        if (SelectedCell is not { type: SlotType.Generator } cell) { Tell("Select a generator to turn"); return; }
        var next = Clockwise[(Array.IndexOf(Clockwise, cell.generatorDirection) + 1) % Clockwise.Length];
        SetCell(CellContent.Of(cell) with { Direction = next }, $"Turn the generator at {Selected} {next.ToString().ToLowerInvariant()}");
    }

    /// <summary>Adds a stickman of <paramref name="color"/> (null: a colour drawn at release time) to the selected generator's queue.</summary>
    public void AddToQueue(StickmanColor? color)
    {
        if (SelectedCell is not { type: SlotType.Generator } cell) { Tell("Select a generator to add to its queue"); return; }
        var content = CellContent.Of(cell);
        var queue = content.Queue ?? [];
        if (queue.Count >= LevelLimits.MaxQueue) { Tell($"A queue holds at most {LevelLimits.MaxQueue} stickmen"); return; }
        var entry = new GeneratorData { spawnNumber = queue.Count, isRandom = color is null, stickmanColor = color ?? default };
        SetCell(content with { Queue = [.. queue, entry] }, $"Queue {(color is { } c ? c.ToString() : "a random colour")} at {Selected}");
    }

    public void RemoveFromQueue()
    {
        if (SelectedCell is not { type: SlotType.Generator } cell || cell.generatorData.Count == 0) { Tell("Select a generator with a queue"); return; }
        var content = CellContent.Of(cell);
        SetCell(content with { Queue = [.. content.Queue!.Take(content.Queue!.Count - 1)] }, $"Take the last stickman off the queue at {Selected}");
    }

    /// <summary>Moves the cell at <paramref name="from"/> onto <paramref name="to"/>; a cell already there stays, the two stacked.</summary>
    public void MoveCell(GridPlace from, GridPlace to)
    {
        if (from == to || !to.IsOnGrid || Document.CellAt(SubLevel, from) is not { } cell) return;
        var root = Document.SubLevels[SubLevel];
        Do($"Move the cell at {from} to {to}", () => Place(root, cell, to.Position), () => Place(root, cell, from.Position));
        Selected = to;
    }

    /// <summary>The authoring command: the selected cell takes a colour drawn from the sub-level's level colours.</summary>
    public void SetRandomColor()
    {
        if (SelectedCell is not { type: SlotType.Stickman } cell) { Tell("Select a stickman to colour"); return; }
        if (Template.levelColors.Length == 0) { Tell("Add a level colour first: the random colour is drawn from them"); return; }
        var old = CellContent.Of(cell);
        cell.SetRandomColor();
        var drawn = CellContent.Of(cell);
        old.ApplyTo(cell);
        SetCell(drawn, $"Random colour {drawn.Color} at {Selected}");
    }

    /// <summary>The authoring command: the selected cell is pushed off the cells it stands on.</summary>
    public void MoveIfOverlapping()
    {
        if (SelectedCell is not { } cell) { Tell("Select a cell to push off"); return; }
        var root = Document.SubLevels[SubLevel];
        var from = cell.SceneObject.LocalPosition;
        cell.MoveIfOverlapping();
        var to = cell.SceneObject.LocalPosition;
        cell.SceneObject.LocalPosition = from;
        if (to == from) { Tell("The cell overlaps no other"); return; }
        Do($"Push the cell at {Selected} off", () => Place(root, cell, to), () => Place(root, cell, from));
        if (GridPlace.Nearest(to) is { IsOnGrid: true } landed) Selected = landed;
    }

    void Place(SceneObject root, EditorSlot cell, Vector3 position)
    {
        cell.SceneObject.LocalPosition = position;
        Document.SortCells(Document.SubLevels.IndexOf(root));
    }

    // Two contents are the same cell when what the file writes of them is the same; fields their type ignores do not count.
    static bool Same(CellContent? a, CellContent? b) =>
        a is null || b is null ? a is null && b is null : Written(a).Equals(Written(b));

    static (SlotType, StickmanColor, bool, GeneratorDirection, string) Written(CellContent c) => c.Type switch
    {
        SlotType.Stickman => (c.Type, c.Color, c.IsMystery, default, ""),
        SlotType.Generator => (c.Type, default, false, c.Direction, string.Join(",", (c.Queue ?? []).Select(Entry))),
        _ => (c.Type, default, false, default, ""),
    };

    static (bool, StickmanColor) Entry(GeneratorData d) => (d.isRandom, d.isRandom ? default : d.stickmanColor);

    static string Describe(CellContent content) => content.Type switch
    {
        SlotType.Stickman => $"{(content.IsMystery ? "Mystery " : "")}{content.Color} stickman",
        SlotType.Generator => $"Generator releasing {content.Direction.ToString().ToLowerInvariant()}",
        _ => "Empty cell",
    };
}
