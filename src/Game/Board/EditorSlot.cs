/// <summary>A layout cell beneath a level template: what one board cell becomes.</summary>
public sealed class EditorSlot : Component
{
    public SlotType type;
    /// <summary>For a stickman: it starts as a mystery stickman.</summary>
    public bool isMystery;
    public StickmanColor stickmanColor;
    /// <summary>For a generator: the side it releases on.</summary>
    public GeneratorDirection generatorDirection;
    /// <summary>For a generator: its queue, first entry released first. The generator keeps this list as its queue.</summary>
    public List<GeneratorData> generatorData = [];
    /// <summary>Authoring only.</summary>
    public Vector3 lastPosition;

    protected override void Awake() => lastPosition = SceneObject.Position;
}
