/// <summary>
/// Builds the three node templates. A node that comes with a slot already names it as its attached slot,
/// which the board builder relies on.
/// </summary>
public static class NodeTemplates
{
    /// <summary>Sets the node templates of <paramref name="references"/>.</summary>
    public static void AddTo(References references)
    {
        references.stickmanNode = StickmanNode();
        references.generatorNode = GeneratorNode();
        references.emptyNode = EmptyNode();
    }

    /// <summary>A node with a stickman standing on it. The stickman is a plain slot until the stickman's own component exists.</summary>
    public static Node StickmanNode() => WithSlot<Slot>("StickmanNode", "Stickman");

    public static Node GeneratorNode() => WithSlot<GeneratorSlot>("GeneratorNode", "Generator");

    public static Node EmptyNode() => SceneObject.Template("EmptyNode").AddComponent<Node>();

    static Node WithSlot<T>(string nodeName, string slotName) where T : Slot, new()
    {
        var node = SceneObject.Template(nodeName).AddComponent<Node>();
        var slotObject = SceneObject.Template(slotName);
        slotObject.SetParent(node.SceneObject, worldPositionStays: false);
        node.attachedSlot = slotObject.AddComponent<T>();
        return node;
    }
}
