namespace Game.Editor;

/// <summary>The edits made, for undo and redo, and which of them the saved file holds.</summary>
public sealed class EditHistory
{
    readonly List<EditorCommand> done = [];
    readonly Stack<EditorCommand> undone = new();
    // How many edits the file holds; null once an undo has gone behind the save and a new edit has replaced that line.
    int? savedAt = 0;

    public bool CanUndo => done.Count > 0;
    public bool CanRedo => undone.Count > 0;
    /// <summary>The document differs from the file it was opened from or last saved to.</summary>
    public bool IsDirty => savedAt != done.Count;
    public string? NextUndo => CanUndo ? done[^1].Name : null;
    public string? NextRedo => CanRedo ? undone.Peek().Name : null;

    /// <summary>Makes the edit and keeps it; any edits undone before are dropped.</summary>
    public void Do(EditorCommand command)
    {
        command.Apply();
        if (savedAt > done.Count) savedAt = null;
        done.Add(command);
        undone.Clear();
    }

    public bool Undo()
    {
        if (!CanUndo) return false;
        var command = done[^1];
        done.RemoveAt(done.Count - 1);
        command.Revert();
        undone.Push(command);
        return true;
    }

    public bool Redo()
    {
        if (!CanRedo) return false;
        var command = undone.Pop();
        command.Apply();
        done.Add(command);
        return true;
    }

    public void MarkSaved() => savedAt = done.Count;

    /// <summary>The document no longer matches any file (a file that was broken when opened, say).</summary>
    public void MarkUnsaved() => savedAt = null;
}
