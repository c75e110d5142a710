namespace Game.Editor;

/// <summary>What a layout cell holds, as a value: what an edit of a cell changes and its undo restores.</summary>
public sealed record CellContent(SlotType Type, StickmanColor Color = default, bool IsMystery = false,
    GeneratorDirection Direction = GeneratorDirection.Up, IReadOnlyList<GeneratorData>? Queue = null)
{
    public static readonly CellContent Empty = new(SlotType.Empty);

    public static CellContent Stickman(StickmanColor color, bool mystery = false) => new(SlotType.Stickman, color, mystery);

    public static CellContent Generator(GeneratorDirection direction, params GeneratorData[] queue) =>
        new(SlotType.Generator, Direction: direction, Queue: queue);

    public static CellContent Of(EditorSlot slot) => new(slot.type, slot.stickmanColor, slot.isMystery, slot.generatorDirection,
        [.. slot.generatorData.Select(Copy)]);

    /// <summary>Sets the cell's fields, a fresh copy of the queue among them, and refreshes how it looks.</summary>
    public void ApplyTo(EditorSlot slot)
    {
        (slot.type, slot.stickmanColor, slot.isMystery, slot.generatorDirection) = (Type, Color, IsMystery, Direction);
        slot.generatorData = [.. (Queue ?? []).Select(Copy)];
        slot.UpdateSlots();
    }

    static GeneratorData Copy(GeneratorData d) => new() { spawnNumber = d.spawnNumber, isRandom = d.isRandom, stickmanColor = d.stickmanColor };
}
