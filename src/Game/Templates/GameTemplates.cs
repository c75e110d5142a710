/*
 * Fills one References in sequence: the shared materials come first, since most builders take
 * them, then the nodes, the remaining templates and the slot table.
 */
namespace Game.Templates;

/// <summary>Builds every template object, material and table of <see cref="References"/>.</summary>
public static class GameTemplates
{
    /// <summary>A complete <see cref="References"/>, ready to register with the resource store.</summary>
    public static References CreateReferences()
    {
        var references = new References();
        var materials = TemplateMaterials.AddTo(references);
        NodeTemplates.AddTo(references, materials);
        WallTemplates.AddTo(references);
        // Built apart from the stickman that NodeTemplates has already parented under
        // stickmanNode, so this one stands alone with no node above it.
        references.stickmanPrefab = StickmanTemplate.Build(materials).SceneObject;
        references.traySlot = TraySlotTemplate.Build(materials).SceneObject;
        references.rails = RailsTemplate.Build(materials).SceneObject;
        references.car = CarTemplate.Build(materials).SceneObject;
        references.finalCar = FinalCarTemplate.Build(materials).SceneObject;
        references.uiCoin = CoinTemplate.Build();
        // The same object as emptyNode, not a second tile, so a change to one shows in both;
        // NodeTemplates.AddTo must run first, or emptyNode is still null here.
        references.nodePrefab = references.emptyNode!.SceneObject;
        references.slotData =
        [
            new SlotData { type = SlotType.Empty, icon = "SlotEmpty", iconScale = 1f },
            new SlotData { type = SlotType.Stickman, icon = "SlotStickman", iconScale = 0.8f },
            new SlotData { type = SlotType.Generator, icon = "SlotGenerator", iconScale = 0.8f },
        ];
        return references;
    }
}
