/// <summary>Template objects shared by the board, cars and UI.</summary>
public sealed class References : SingletonAsset<References>
{
    /// <summary>Node spawned for a layout cell holding a stickman; its slot is already its attached slot.</summary>
    public Node? stickmanNode;
    /// <summary>Node spawned for a layout cell holding a generator; its slot is already its attached slot.</summary>
    public Node? generatorNode;
    /// <summary>Node spawned for an empty layout cell.</summary>
    public Node? emptyNode;
    /// <summary>The track with its car places (and the tray), one per sub-level.</summary>
    public SceneObject? rails;
    /// <summary>A car of the queue.</summary>
    public SceneObject? car;
}
