using Engine.Rendering;

namespace Game.Framework;

/// <summary>Template objects, materials and lookup tables shared by the board, cars and UI; built by code (see GameTemplates).</summary>
public sealed class References : SingletonAsset<References>
{
    /// <summary>Body material of a mystery stickman.</summary>
    public Material? mysteryMaterial;
    /// <summary>The stickman a generator releases.</summary>
    public SceneObject? stickmanPrefab;
    /// <summary>One tray place.</summary>
    public SceneObject? traySlot;
    /// <summary>The track with its car places, one per sub-level.</summary>
    public SceneObject? rails;
    /// <summary>A car of the queue.</summary>
    public SceneObject? car;
    /// <summary>A car of the finish train.</summary>
    public SceneObject? finalCar;
    /// <summary>The coin icon the present panel scatters.</summary>
    public SceneObject? uiCoin;
    /// <summary>Authored; the game does not read it.</summary>
    public SceneObject? nodePrefab;
    /// <summary>Icon and icon scale per slot type, for the layout view.</summary>
    public SlotData[] slotData = [];
    /// <summary>Wall pieces by corner flags.</summary>
    public List<WallPrefab> wallPrefabs = [];
    /// <summary>Corner pieces by corner flags.</summary>
    public List<WallPrefab> cornerPrefabs = [];
    /// <summary>Stickman body material per colour.</summary>
    public MaterialData[] materialData = [];
    /// <summary>Car, seat and finish-car material per colour.</summary>
    public MaterialData[] carMaterialData = [];
    /// <summary>Zone materials per theme, for the rails and walls.</summary>
    public ZoningData[] zoningData = [];
    /// <summary>Node spawned for a layout cell holding a stickman; its slot is already its attached slot.</summary>
    public Node? stickmanNode;
    /// <summary>Node spawned for a layout cell holding a generator; its slot is already its attached slot.</summary>
    public Node? generatorNode;
    /// <summary>Node spawned for an empty layout cell; also placed by the wall builder.</summary>
    public Node? emptyNode;
}
