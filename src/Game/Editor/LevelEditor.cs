namespace Game.Editor;

/// <summary>
/// The level editor without a window: the document, what is selected, every edit as an undoable command, the live
/// problem list, the proof and the play-test hand-off. The window only draws this and calls it.
/// Needs a current <see cref="Runtime"/> whose resources hold <see cref="References"/> (for the cells' icons) and
/// whose random generator draws the random colours.
/// </summary>
public sealed partial class LevelEditor
{
    public LevelEditor(LevelDocument document)
    {
        Document = document;
        // A file that was broken when opened no longer matches what the editor holds: closing asks first.
        if (document.OpenProblems.Count > 0) History.MarkUnsaved();
        Refresh();
    }

    public LevelDocument Document { get; }
    public EditHistory History { get; } = new();

    /// <summary>The sub-level shown, from 0.</summary>
    public int SubLevel { get; private set; }
    public GridPlace Selected { get; private set; } = new(1, 5);
    /// <summary>The selected car, from 0; may be past the end of an empty queue.</summary>
    public int SelectedCar { get; private set; }
    public EditorFocus Focus { get; set; }

    /// <summary>What the last action did or why it was refused, for the status line; a proof under way ends with its verdict.</summary>
    public string Message => message == ProvingMessage && Proof is { IsRunning: false } proof ? Verdict(proof) : message;

    string message = "";

    /// <summary>Every problem of the document as it stands; recomputed after each edit.</summary>
    public IReadOnlyList<EditorProblem> Problems { get; private set; } = [];

    /// <summary>The running or finished proof of the document as it stood when asked; dropped by the next edit.</summary>
    public LevelProof? Proof { get; private set; }
    /// <summary>The proven line of the shown sub-level, while it is being stepped through.</summary>
    public ProofLine? Line { get; private set; }

    public LevelTemplate Template => Document.Template(SubLevel);
    public EditorSlot? SelectedCell => Document.CellAt(SubLevel, Selected);
    public string Title => $"{Document.FileName}{(History.IsDirty ? " *" : "")}";

    // ---- selection ----

    public void Select(GridPlace place)
    {
        if (!place.IsOnGrid) return;
        Selected = place;
        Focus = EditorFocus.Board;
    }

    public void MoveSelection(int rows, int columns) =>
        Selected = new GridPlace(Math.Clamp(Selected.Row + rows, 1, LevelReader.Rows), Math.Clamp(Selected.Column + columns, 1, LevelReader.Columns));

    public void SelectCar(int index)
    {
        SelectedCar = Math.Clamp(index, 0, Math.Max(Template.cars.Length - 1, 0));
        Focus = EditorFocus.Cars;
    }

    public void ShowSubLevel(int index)
    {
        SubLevel = Math.Clamp(index, 0, Document.SubLevels.Count - 1);
        SelectedCar = 0;
        Line = null;
    }

    // ---- undo ----

    public void Undo()
    {
        bool undone = History.Undo();
        Refresh();
        Tell(undone ? $"Undid {History.NextRedo}" : "Nothing to undo");
    }

    public void Redo()
    {
        bool redone = History.Redo();
        Refresh();
        Tell(redone ? $"Redid {History.NextUndo}" : "Nothing to redo");
    }

    /// <summary>Makes an edit through the history, then checks the document again.</summary>
    void Do(string name, Action apply, Action revert)
    {
        History.Do(new EditorCommand(name, apply, revert));
        Refresh();
        Tell(name);
    }

    /// <summary>Puts <paramref name="message"/> on the status line.</summary>
    public void Tell(string message) => this.message = message;

    /// <summary>Checks the document again; any proof of an earlier state is dropped.</summary>
    void Refresh()
    {
        SubLevel = Math.Clamp(SubLevel, 0, Document.SubLevels.Count - 1);
        Problems = LevelChecks.Find(Document);
        Proof?.Cancel();
        Proof = null;
        Line = null;
    }

    /// <summary>Sets a value of the document through the history; nothing happens when it already holds it.</summary>
    void Set<T>(string name, Func<T> get, Action<T> set, T value)
    {
        var old = get();
        if (EqualityComparer<T>.Default.Equals(old, value)) return;
        Do(name, () => set(value), () => set(old));
    }
}
