namespace Game.Editor;

/// <summary>One edit of the document, as the undo history keeps it: what it is called, how to make it and how to take it back.</summary>
public sealed record EditorCommand(string Name, Action Apply, Action Revert);
