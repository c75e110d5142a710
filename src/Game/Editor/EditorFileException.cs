namespace Game.Editor;

/// <summary>A level file the editor cannot open at all (the path is a folder, or unreadable); the message is one line.</summary>
public sealed class EditorFileException(string message) : Exception(message);
