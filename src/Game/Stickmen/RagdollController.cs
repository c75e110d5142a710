using Engine.Animation;
using Engine.Physics;

namespace Game.Stickmen;

/// <summary>Switches a figure's physics parts between animated (kinematic, triggers) and free-falling.</summary>
public sealed class RagdollController : Component
{
    [NonSerialized] public Rigidbody[] rigidbodies = [];
    [NonSerialized] public Collider[] colliders = [];
    [NonSerialized] public Animator animator = null!;

    protected override void Awake()
    {
        rigidbodies = [.. GetComponentsInChildren<Rigidbody>(includeInactive: true)];
        colliders = [.. GetComponentsInChildren<Collider>(includeInactive: true)];
        animator = GetComponentInChildren<Animator>(includeInactive: true)
            ?? throw new InvalidOperationException($"The ragdoll on '{SceneObject.Name}' has no animator on or beneath it.");
    }

    protected override void Start() => DisableRagdoll();

    /// <summary>Animated: the animator drives the figure; bodies are kinematic and colliders only triggers.</summary>
    public void DisableRagdoll() => Switch(ragdoll: false);

    /// <summary>Free-falling: the animator stops; bodies and solid colliders take over.</summary>
    public void EnableRagdoll() => Switch(ragdoll: true);

    /// <summary>Kept for the authored call sites; a launch has no effect.</summary>
    public void Launch(Vector3 direction) { }

    void Switch(bool ragdoll)
    {
        animator.Enabled = !ragdoll;
        foreach (var body in rigidbodies) body.IsKinematic = !ragdoll;
        foreach (var collider in colliders) collider.IsTrigger = !ragdoll;
    }
}
