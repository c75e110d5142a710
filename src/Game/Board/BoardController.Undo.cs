namespace Game.Board;

public sealed partial class BoardController
{
    UndoData? undoData;
    // Two records taken in turn: a new move is never the very record of the move it replaces, and recording it allocates nothing.
    readonly UndoData firstRecord = new(), secondRecord = new();

    /// <summary>
    /// The move undo can take back, as the rules keep it, or null. Reads null once the move can no longer be taken
    /// back (its stickman left the tray place for a car, or the sub-level moved on), so nothing is charged for it.
    /// Writing null drops it; every write refreshes the undo button.
    /// </summary>
    public UndoData? UndoData
    {
        get
        {
            if (play is not { CanUndo: true } rules || StickmanOf(rules.UndoStickman) is not { } stickman) return null;
            var place = LoadedTray.traySlots.ElementAtOrDefault(rules.Where(rules.UndoStickman));
            // The figures must still be where the move left them: in their place, not on the way to a seat.
            if (!place.IsAlive() || place!.CurrentStickman != stickman || stickman.IsSeating) return null;
            if (undoData?.undoSlot != stickman)
                undoData = Record(stickman, currentLevelNodes[rules.UndoCell], place);
            return undoData;
        }
        set
        {
            if (value == null) play?.DropUndo();
            else if (value.undoSlot is StickmanSlot stickman && stickman.Number >= 0)
            {
                Play.RecordUndo(stickman.Number);
                // Kept, so the getter hands out this very move rather than making its twin.
                undoData = value;
            }
            (UIManager.Instance?.GetPanel(PanelType.InGame) as InGamePanel)?.UndoButton?.CheckHighlight();
        }
    }

    /// <summary>Records a new undoable move of <paramref name="stickmanSlot"/> from <paramref name="node"/> into <paramref name="traySlot"/>.</summary>
    public void SetUndo(Node node, StickmanSlot stickmanSlot, TraySlot traySlot) => UndoData = Record(stickmanSlot, node, traySlot);

    UndoData Record(StickmanSlot stickman, Node node, TraySlot place)
    {
        var record = undoData == firstRecord ? secondRecord : firstRecord;
        (record.undoSlot, record.undoNode, record.undoTray) = (stickman, node, place);
        return record;
    }

    /// <summary>
    /// Takes the recorded move back: the stickman walks back onto its node, its tray place is freed and a generator
    /// takes back what it released meanwhile. A move that can no longer be taken back is only dropped.
    /// </summary>
    public void Undo()
    {
        var move = UndoData;
        if (move == null)
        {
            UndoData = null;
            return;
        }
        SoundManager.Required.PlaySound("PowerUp", 1f);
        Play.Undo();
        move.undoSlot.Retract(move.undoNode);
        move.undoTray.EmptySlot();
        UndoData = null;
        ResetOutlines();
    }

    /// <summary>The undo tutorial's first move: the rightmost stickman of the top row tries to set off as if tapped.</summary>
    public void PrepareUndo()
    {
        StickmanSlot? chosen = null;
        foreach (var node in currentLevelNodes)
        {
            if (node.attachedSlot is not StickmanSlot stickman || !stickman.IsAlive() || stickman.IsTray) continue;
            if (chosen == null || Above(stickman, chosen)) chosen = stickman;
        }
        chosen?.OnClick(false);
    }

    // Top row first, then rightmost, by the cells they stand on.
    static bool Above(StickmanSlot a, StickmanSlot b) =>
        a.Node!.Row < b.Node!.Row || (a.Node.Row == b.Node.Row && a.Node.Column > b.Node.Column);
}
