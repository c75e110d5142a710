namespace Game.Board;

/// <summary>One cell of a board. Its slot, if any, stands on it as a child object.</summary>
public sealed class Node : Component
{
    /// <summary>
    /// The slot most recently attached here. Deliberately kept when that slot walks off the board,
    /// so the board can still find a stickman that waits in the tray or sits in a car.
    /// </summary>
    public Slot? attachedSlot;

    /// <summary>The node belongs to the exit row; set once when the board is built.</summary>
    public bool IsJumpNode { get; set; }

    /// <summary>The cell's row and column as the level file draws them (both from 1); set when the board is built.</summary>
    public int Row { get; set; }
    public int Column { get; set; }
    /// <summary>The node's place in board order, which the rules number cells by.</summary>
    public int Cell { get; set; }

    /// <summary>
    /// Nothing stands here now: no slot on an active object at or beneath this node.
    /// Looks at the hierarchy, not at <see cref="attachedSlot"/>, which outlives the slot's stay.
    /// </summary>
    public bool IsEmpty => !HoldsAttachedSlot && SceneObject.GetComponentInChildren<Slot>() == null;

    // The usual case, answered without a search: the attached slot still stands here.
    bool HoldsAttachedSlot =>
        attachedSlot is { IsDestroyed: false } slot && slot.SceneObject.Parent == SceneObject && slot.SceneObject.ActiveInHierarchy;

    /// <summary>Stands <paramref name="slot"/> on this node's centre.</summary>
    public void AttachSlot(Slot slot)
    {
        attachedSlot = slot;
        slot.SceneObject.SetParent(SceneObject, worldPositionStays: false);
        slot.SceneObject.LocalPosition = Vector3.Zero;
    }

    /// <summary>Makes <paramref name="slot"/> this node's again where it stands, so it can walk back.</summary>
    public void AttachSlotUndo(Slot slot)
    {
        attachedSlot = slot;
        slot.SceneObject.SetParent(SceneObject, worldPositionStays: true);
    }

    /// <summary>Marks the node as part of the exit row; a slot standing here can leave at once.</summary>
    public void SetJumpNode()
    {
        IsJumpNode = true;
        attachedSlot?.SetOutline(true);
    }
}
