using Engine.Rendering;

namespace Game.Board;

/// <summary>
/// A layout cell beneath a level template: what one board cell becomes. While it is edited it shows its content: the
/// icon of its slot type, its stickman's tint, its generator's direction and a name that says what it holds.
/// </summary>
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

    // Closer than this, two cells stand on one grid place; this close, they stand on one spot.
    const float OverlapDistance = 0.99f;
    const float SameSpotDistance = 0.01f;

    protected override void Awake() => lastPosition = SceneObject.Position;

    /// <summary>Refreshes the cell's icon, tint, scale, rotation and name from its fields.</summary>
    public void UpdateSlots()
    {
        var data = References.Required.slotData.First(d => d.type == type);
        var sprite = SceneObject.GetComponent<SpriteRenderer>() ?? SceneObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = data.icon;
        SceneObject.LocalScale = new Vector3(data.iconScale);
        switch (type)
        {
            case SlotType.Empty:
                sprite.Color = Color.White;
                SceneObject.Rotation = Quaternion.Identity;
                SceneObject.Name = "Empty";
                break;
            case SlotType.Generator:
                sprite.Color = Color.White;
                SceneObject.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GeneratorAngle(generatorDirection) * MathF.PI / 180f);
                SceneObject.Name = "Generator";
                break;
            case SlotType.Stickman:
                sprite.Color = GetColor(stickmanColor);
                SceneObject.Rotation = Quaternion.Identity;
                SceneObject.Name = $"Stickman_{stickmanColor}" + (isMystery ? "_Mystery" : "");
                break;
        }
    }

    /// <summary>The degrees about z that a generator of <paramref name="direction"/> is turned by, as the running generator shows it.</summary>
    public static float GeneratorAngle(GeneratorDirection direction) => direction switch
    {
        GeneratorDirection.Up => 180,
        GeneratorDirection.Left => -90,
        GeneratorDirection.Right => 90,
        _ => 0,
    };

    /// <summary>The editor's tint of a stickman colour; white for a value outside the colours.</summary>
    public static Color GetColor(StickmanColor color) => color switch
    {
        StickmanColor.Red => new Color(1, 0, 0),
        StickmanColor.Orange => new Color(1, 0.65f, 0),
        StickmanColor.Yellow => new Color(1, 1, 0),
        StickmanColor.Pink => new Color(1, 0.3f, 1),
        StickmanColor.Blue => new Color(0, 0, 1),
        StickmanColor.Purple => new Color(0.5f, 0, 0.5f),
        StickmanColor.Green => new Color(0, 1, 0),
        _ => Color.White,
    };

    /// <summary>Authoring command: a colour drawn from the level colours of the template above; a cell under no template keeps its colour.</summary>
    public void SetRandomColor()
    {
        if (GetComponentInParent<LevelTemplate>() is not { } template) return;
        stickmanColor = template.GetRandomColor();
        UpdateSlots();
    }

    /// <summary>Authoring command: pushes this cell exactly one unit off every other cell it stands closer than one unit to.</summary>
    public void MoveIfOverlapping()
    {
        if (GetComponentInParent<LevelTemplate>() is not { } template) return;
        foreach (var other in template.GetComponentsInChildren<EditorSlot>())
        {
            if (other == this) continue;
            var there = other.SceneObject.Position;
            var d = Vector3.Distance(SceneObject.Position, there);
            if (d >= OverlapDistance) continue;
            if (d < SameSpotDistance) SceneObject.Position += Vector3.UnitY;
            var away = SceneObject.Position - there;
            SceneObject.Position = there + (away.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(away));
        }
    }
}
