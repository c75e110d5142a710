namespace Game.Editor;

/// <summary>
/// The level being edited: its file, its car skin and its sub-levels as templates the way the loader builds them, a
/// <see cref="LevelTemplate"/> root over one <see cref="EditorSlot"/> per cell, kept in board order (reading order).
/// Each template also carries the <see cref="LevelBorders"/> guide. Changes go through <see cref="LevelEditor"/>.
/// </summary>
public sealed class LevelDocument
{
    public const int DefaultTraySlots = 3;
    public const int DefaultRewardedSlots = 2;

    public string? Path { get; set; }
    public int CarSkin { get; set; }
    /// <summary>The level's marks in the level list: an easier one after a hard stretch, and one the HUD calls hard.</summary>
    public bool Breather { get; set; }
    public bool Hard { get; set; }
    public List<SceneObject> SubLevels { get; } = [];
    /// <summary>What was wrong with the file when it was opened (the parts that could be read are loaded).</summary>
    public IReadOnlyList<string> OpenProblems { get; private init; } = [];

    /// <summary>The file name shown in titles and problems.</summary>
    public string FileName => Path is null ? "new level" : System.IO.Path.GetFileName(Path);

    /// <summary>A level of one blank sub-level, to be saved at <paramref name="path"/> (or wherever it is saved first).</summary>
    public static LevelDocument New(string? path = null)
    {
        var document = new LevelDocument { Path = path };
        document.SubLevels.Add(document.NewSubLevel());
        return document;
    }

    /// <summary>
    /// The most sub-levels a file may hold to be opened: five times what a level may have, room for a file to mend.
    /// Every edit checks every sub-level again, and far past this an edit would take longer than a frame.
    /// </summary>
    public const int MaxOpenSubLevels = 5 * LevelLimits.MaxSubLevels;

    /// <summary>Opens <paramref name="path"/>; a missing file gives a new level to be saved there, a broken one what could be read.</summary>
    /// <exception cref="EditorFileException">The path is a folder, the file cannot be read or holds more than <see cref="MaxOpenSubLevels"/> sub-levels.</exception>
    public static LevelDocument Open(string path)
    {
        if (Directory.Exists(path)) throw new EditorFileException($"{path}: is a folder; expected a level file.");
        if (!File.Exists(path)) return New(path);
        string text;
        // Within the input limits a file opens at once and the editor keeps its frame rate on it.
        try { text = InputLimits.ReadText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new EditorFileException($"{path}: cannot be read: {e.Message}");
        }
        var problems = new List<string>();
        var level = LevelReader.ParseLevel(text, System.IO.Path.GetFileName(path), problems);
        if (level?.subLevels.Length > MaxOpenSubLevels)
            throw new EditorFileException($"{path}: holds {level.subLevels.Length} sub-levels; the editor opens files of at most {MaxOpenSubLevels} (a level has at most {LevelLimits.MaxSubLevels}).");
        var document = new LevelDocument { Path = path, CarSkin = level?.carSkin ?? 0, Breather = level?.breather ?? false, Hard = level?.hard ?? false, OpenProblems = problems };
        // A sub-level that was no object at all is missing from the array's reading.
        foreach (var root in (level?.subLevels ?? []).Where(r => r != null))
        {
            root.AddComponent<LevelBorders>();
            foreach (var cell in root.GetComponentsInChildren<EditorSlot>())
            {
                // Rows below the grid (already a problem of the file) cannot be edited or written: they stay out.
                if (!GridPlace.Nearest(cell.SceneObject.LocalPosition).IsOnGrid) cell.SceneObject.SetParent(document.Detached, worldPositionStays: false);
                else cell.UpdateSlots();
            }
            document.SubLevels.Add(root);
        }
        if (document.SubLevels.Count == 0) document.SubLevels.Add(document.NewSubLevel());
        return document;
    }

    /// <summary>A blank sub-level: the usual tray, no cells, no cars.</summary>
    public SceneObject NewSubLevel()
    {
        var blank = new SubLevelFile { traySlotCount = DefaultTraySlots, rewardedSlotCount = DefaultRewardedSlots, board = [] };
        var root = new SubLevelParser(blank, "", []).Build("sub-level");
        root.AddComponent<LevelBorders>();
        return root;
    }

    public LevelTemplate Template(int subLevel) => SubLevels[subLevel].GetComponent<LevelTemplate>()!;

    /// <summary>The cells of a sub-level in board order.</summary>
    public List<EditorSlot> Cells(int subLevel) => SubLevels[subLevel].GetComponentsInChildren<EditorSlot>();

    /// <summary>The first cell standing on <paramref name="place"/>, or null.</summary>
    public EditorSlot? CellAt(int subLevel, GridPlace place) =>
        Cells(subLevel).FirstOrDefault(c => GridPlace.Nearest(c.SceneObject.LocalPosition) == place);

    /// <summary>Adds a cell holding <paramref name="content"/> at <paramref name="place"/>, in its board-order position.</summary>
    public EditorSlot AddCell(int subLevel, GridPlace place, CellContent content)
    {
        var obj = SceneObject.Template($"Cell {place.Row},{place.Column}");
        obj.SetParent(SubLevels[subLevel], worldPositionStays: false);
        obj.LocalPosition = place.Position;
        var slot = obj.AddComponent<EditorSlot>();
        slot.lastPosition = obj.Position;
        content.ApplyTo(slot);
        SortCells(subLevel);
        return slot;
    }

    /// <summary>Takes a cell out of its sub-level; <see cref="PutBack"/> returns the very object.</summary>
    public void TakeOut(EditorSlot cell) => cell.SceneObject.SetParent(Detached, worldPositionStays: false);

    public void PutBack(int subLevel, EditorSlot cell)
    {
        cell.SceneObject.SetParent(SubLevels[subLevel], worldPositionStays: false);
        SortCells(subLevel);
    }

    /// <summary>Puts the cells back in reading order (top row first, left to right), the order the files give them.</summary>
    public void SortCells(int subLevel)
    {
        var root = SubLevels[subLevel];
        var cells = root.Children.Where(c => c.GetComponent<EditorSlot>() != null).ToList();
        var first = cells.Count == 0 ? 0 : cells.Min(c => c.SiblingIndex);
        var ordered = cells.OrderBy(c => -c.LocalPosition.Y).ThenBy(c => c.LocalPosition.X).ToList();
        for (int i = 0; i < ordered.Count; i++) ordered[i].SetSiblingIndex(first + i);
    }

    /// <summary>The level as the game plays it and the writer writes it: the document's own templates.</summary>
    public GameLevel ToLevel() => new() { carSkin = CarSkin, breather = Breather, hard = Hard, subLevels = [.. SubLevels] };

    // Cells taken out wait here for an undo: a template parent keeps them out of every scene.
    readonly SceneObject Detached = SceneObject.Template("Taken out");
}
