namespace Game.Editor;

/// <summary>Where the editor's keys act: on the selected board place or on the selected car of the queue.</summary>
public enum EditorFocus
{
    Board,
    Cars,
}
