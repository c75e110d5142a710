namespace Game.Board;

/// <summary>The one move undo can take back: a stickman's walk from its node into a tray place. Replaced, never changed.</summary>
public sealed class UndoData
{
    /// <summary>Kept for the authored data; nothing reads it.</summary>
    public Vector3 undoPosition;
    /// <summary>The stickman that made the move.</summary>
    public Slot undoSlot = null!;
    /// <summary>The node it left.</summary>
    public Node undoNode = null!;
    /// <summary>The tray place it took.</summary>
    public TraySlot undoTray = null!;
}
