using Engine.Rendering;

namespace Game.Templates;

/// <summary>
/// Builds the three node templates, each a rounded floor tile. A node that comes with a slot already names it as
/// its attached slot, which the board builder relies on.
/// </summary>
public static class NodeTemplates
{
    public static void AddTo(References references, TemplateMaterials materials)
    {
        references.stickmanNode = WithSlot("StickmanNode", StickmanTemplate.Build(materials), materials);
        references.generatorNode = WithSlot("GeneratorNode", GeneratorTemplate.Build(materials), materials);
        references.emptyNode = Tile("EmptyNode", materials);
    }

    static Node WithSlot(string nodeName, Slot slot, TemplateMaterials materials)
    {
        var node = Tile(nodeName, materials);
        slot.SceneObject.SetParent(node.SceneObject, worldPositionStays: false);
        node.attachedSlot = slot;
        return node;
    }

    static Node Tile(string nodeName, TemplateMaterials materials)
    {
        var node = SceneObject.Template(nodeName).AddComponent<Node>();
        var tile = Shapes.Part(node.SceneObject, "Cell", MeshKind.RoundedCube, new(0, 0, 0.1f), new(0.9f, 0.9f, 0.2f), materials.Cell);
        tile.CastShadows = false;
        // Square bases one cell wide join into one board slab beneath the rounded cells.
        Shapes.Part(node.SceneObject, "Base", MeshKind.Cube, new(0, 0, 0.3f), new(1f, 1f, 0.4f), materials.BoardBase).CastShadows = false;
        return node;
    }
}
