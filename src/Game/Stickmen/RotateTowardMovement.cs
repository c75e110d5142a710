using Engine.Mathematics;

namespace Game.Stickmen;

/// <summary>Turns a model every frame towards the direction it has just moved in, so its local +y leads.</summary>
public sealed class RotateTowardMovement : Component
{
    /// <summary>The object turned; for a stickman its model, the first child.</summary>
    public SceneObject target = null!;
    public Vector3 lastPos;
    /// <summary>Fraction of the remaining turn done per second.</summary>
    public float rotateSpeed = 10f;
    public Vector3 direction;
    public float angle;
    // Switched on again: the first frame takes the position afresh, as Start does for a new turner.
    bool restarted;

    public void Initialize(SceneObject toRotate) => target = toRotate;

    protected override void Start() => lastPos = target.Position;

    protected override void OnEnable() => restarted = true;

    protected override void Update()
    {
        if (restarted)
        {
            restarted = false;
            lastPos = target.Position;
        }
        direction = target.Position - lastPos;
        if (direction.LengthSquared() >= 9.9999994e-11f)
        {
            angle = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
            var heading = Euler.ToQuaternion(0f, 0f, angle - 90f);
            target.Rotation = Quaternion.Slerp(target.Rotation, heading, Math.Clamp(Runtime.Clock.DeltaTime * rotateSpeed, 0f, 1f));
        }
        lastPos = target.Position;
    }

    /// <summary>Straightens the model and removes this component.</summary>
    public void ResetAndSelfDestroy()
    {
        target.LocalRotation = Quaternion.Identity;
        Destroy();
    }
}
