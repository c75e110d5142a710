/// <summary>A slot that releases a queue of stickmen onto the node in front of it.</summary>
public class GeneratorSlot : Slot
{
    /// <summary>Takes back the stickman released since <paramref name="slot"/> left the release node.</summary>
    public void PushForUndo(Slot slot) { }
}
