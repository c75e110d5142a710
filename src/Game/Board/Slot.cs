using System.Collections;
using Engine.Animation;
using Engine.Physics;

namespace Game.Board;

/// <summary>Something that stands on a node: the base of stickmen and generators.</summary>
public class Slot : Component
{
    /// <summary>Trail effect beneath the slot, shown only while it walks.</summary>
    public SceneObject? trail;
    /// <summary>The generator this slot is linked to; when the slot leaves, that generator releases its next stickman.</summary>
    public GeneratorSlot? generatorSlot;
    /// <summary>The home node; kept after the slot has left the board.</summary>
    public Node? node;
    /// <summary>The slot hides its colour until it first has a free route.</summary>
    public bool isMystery;
    /// <summary>The board the slot was built on; set by the board when it builds or releases the slot.</summary>
    [NonSerialized] public BoardController? board;

    /// <summary>The slot's own collider, which the tap ray hits.</summary>
    [NonSerialized] public BoxCollider? boxCollider;
    /// <summary>The first animator on or beneath the slot.</summary>
    [NonSerialized] public Animator? animator;

    public Node? Node => node;
    protected BoardController Board => board ?? throw new InvalidOperationException($"'{SceneObject.Name}' belongs to no board.");
    public BoxCollider? BoxCollider => boxCollider;
    public Animator? Animator => animator;
    /// <summary>A walk in progress is to stop.</summary>
    public bool MoveCancelled { get; set; }
    /// <summary>Sent off the board (to the tray or a car); taps are ignored.</summary>
    public bool IsTray { get; set; }
    /// <summary>Walking off the board, from the tap until arrival.</summary>
    public bool Walking { get; set; }

    protected override void Awake()
    {
        boxCollider = GetComponent<BoxCollider>();
        animator = GetComponentInChildren<Animator>(includeInactive: true);
        node = GetComponentInParent<Node>(includeInactive: true);
        trail?.SetActive(false);
    }

    /// <summary>Sets the slot up from the layout cell it was built from.</summary>
    public virtual void Initialize(EditorSlot data) { }

    /// <summary>The slot was tapped (or acts as if tapped; <paramref name="forcePlay"/> acts while play is blocked).</summary>
    public virtual void OnClick(bool forcePlay) { }

    /// <summary>Leaves the board along <paramref name="path"/>.</summary>
    public virtual void Move(List<Node> path) { }

    /// <summary>Shows whether the slot can leave the board now.</summary>
    public virtual void SetOutline(bool b) { }

    /// <summary>A routine that brings the slot back onto <paramref name="target"/>.</summary>
    public virtual IEnumerator MoveToBack(Node target)
    {
        yield return null;
    }

    public void SetGenerator(GeneratorSlot slot) => generatorSlot = slot;

    /// <summary>Undoes this slot's last move: a linked generator takes back what it released meanwhile, then the slot walks back.</summary>
    public void Retract(Node target)
    {
        target.attachedSlot?.generatorSlot?.PushForUndo(this);
        RunRoutine(MoveToBack(target));
    }
}
