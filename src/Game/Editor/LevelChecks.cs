namespace Game.Editor;

/// <summary>
/// Everything wrong with a document, as the level tool's <c>validate</c> would find it in the saved file: first what
/// the file format cannot hold (cells off the grid or stacked on one place), then the loader's problems with the
/// written text, then the game's rules on each sub-level the loader accepts.
/// </summary>
public static class LevelChecks
{
    public static List<EditorProblem> Find(LevelDocument document)
    {
        var found = Layout(document, out var unwritable);
        // What the file cannot hold is set aside while the rest is checked as it would be written.
        foreach (var (_, cell) in unwritable) document.TakeOut(cell);
        try { found.AddRange(Written(document)); }
        finally
        {
            foreach (var (sub, cell) in unwritable) document.PutBack(sub, cell);
        }
        return found;
    }

    static List<EditorProblem> Written(LevelDocument document)
    {
        var name = document.FileName;
        var problems = new List<string>();
        var written = LevelReader.ParseLevel(LevelWriter.Write(document.ToLevel()), name, problems);
        var found = problems.Select(p => EditorProblem.Located(p)).ToList();
        if (written == null) return found;
        for (int i = 0; i < written.subLevels.Length; i++)
        {
            if (found.Any(p => p.SubLevel == i + 1)) continue;
            found.AddRange(LevelValidator.Validate(Puzzle.FromTemplate(written.subLevels[i])).Select(p => EditorProblem.Located($"{name}, sub-level {i + 1}, {p}", isRule: true)));
        }
        return found;
    }

    /// <summary>Cells the file cannot hold: off the grid, between grid places, or two on one place.</summary>
    public static List<EditorProblem> Layout(LevelDocument document) => Layout(document, out _);

    /// <param name="unwritable">The cells the problems are about, by sub-level: those off the grid and every cell
    /// stacked on a place after its first.</param>
    static List<EditorProblem> Layout(LevelDocument document, out List<(int SubLevel, EditorSlot Cell)> unwritable)
    {
        var found = new List<EditorProblem>();
        unwritable = [];
        for (int i = 0; i < document.SubLevels.Count; i++)
        {
            var at = $"{document.FileName}, sub-level {i + 1}";
            var taken = new HashSet<GridPlace>();
            foreach (var cell in document.Cells(i))
            {
                var p = cell.SceneObject.LocalPosition;
                var place = GridPlace.Nearest(p);
                if (!place.IsOnGrid || !GridPlace.IsCentred(p))
                    found.Add(new EditorProblem($"{at}: the cell '{cell.SceneObject.Name}' stands off the {LevelReader.Columns} × {LevelReader.Rows} grid, at x {p.X:0.##}, y {p.Y:0.##}; undo the move that put it there (Ctrl+Z)", i + 1, null));
                else if (taken.Add(place)) continue;
                else found.Add(new EditorProblem($"{at}, {place}: two cells stand on this place; push one off (Unstack) or remove it", i + 1, place));
                unwritable.Add((i, cell));
            }
        }
        return found;
    }
}
