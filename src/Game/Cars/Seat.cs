using Engine.Rendering;

namespace Game.Cars;

/// <summary>One seat of a car model: free, then reserved for a stickman, then occupied once it has landed.</summary>
public sealed class Seat : Component
{
    /// <summary>Where the seated stickman sits: the end of its jump.</summary>
    public SceneObject? seatPosition;
    /// <summary>Beside the car, where the stickman's walk ends and its jump starts.</summary>
    public SceneObject? jumpPosition;
    public SceneObject? seatLock;
    /// <summary>The first renderer on the seat or beneath it.</summary>
    [NonSerialized] public MeshRenderer? meshRenderer;

    /// <summary>Assigned to a stickman; never cleared.</summary>
    public bool IsFull { get; set; }
    /// <summary>The assigned stickman has landed; never cleared.</summary>
    public bool IsSeated { get; set; }

    protected override void Awake()
    {
        meshRenderer = GetComponentInChildren<MeshRenderer>(includeInactive: true);
        // Its passenger becomes its child on landing.
        SceneObject.ReserveChildren(SceneObject.ChildCount + 1);
    }

    public void SetColor(StickmanColor stickmanColor)
    {
        if (meshRenderer != null) meshRenderer.Material = CarMaterial.Of(stickmanColor);
    }

    /// <summary>Reserves this seat: from now on the stickman's walk ends here.</summary>
    public void SetStickman(StickmanSlot stickmanSlot)
    {
        IsFull = true;
        stickmanSlot.seat = this;
        stickmanSlot.isSeating = true;
    }

    public Vector3 GetJumpPosition() => Marker(jumpPosition, nameof(jumpPosition)).Position;

    public Vector3 GetSeatPosition() => Marker(seatPosition, nameof(seatPosition)).Position;

    SceneObject Marker(SceneObject? marker, string name) =>
        marker ?? throw new InvalidOperationException($"Seat '{SceneObject.Name}' has no {name} marker.");
}
