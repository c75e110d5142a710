using Engine.Animation;
using Engine.Mathematics;

namespace Game.UI.Present;

/// <summary>
/// Poses the present box from its animator's "Open" clip: it pops in, shakes harder and harder, then its lid flies off
/// as the clip's "PresentBox" event bursts the coins out; the box settles open. Plays whenever the box is shown.
/// </summary>
public sealed class PresentBox : Component
{
    public const string OpenState = "Open";
    public const float OpenLength = 1.4f;
    /// <summary>The moment the lid flies off and the coins burst out.</summary>
    public const float BurstTime = 0.85f;

    public Animator animator = null!;
    public SceneObject lid = null!;
    [NonSerialized] Vector3 lidRest;

    /// <summary>The box's clip, with the event that bursts the coins, on <paramref name="animator"/>.</summary>
    public static void AddClip(Animator animator)
    {
        animator.AddState(OpenState, OpenLength, loop: false);
        animator.AddEvent(OpenState, new AnimationEvent(BurstTime, nameof(AnimationEventSpawner.SpawnObject), AnimationEventSpawner.PresentBoxEvent));
    }

    protected override void Awake() => lidRest = lid.LocalPosition;

    protected override void OnEnable() => animator.Play(OpenState);

    protected override void LateUpdate()
    {
        var t = animator.CurrentState == OpenState ? animator.NormalizedTime * OpenLength : OpenLength;
        var (box, lidLift, lidScale) = Pose(t);
        SceneObject.LocalScale = new Vector3(box, 1f);
        lid.LocalPosition = lidRest + new Vector3(0, lidLift, 0);
        lid.LocalScale = new Vector3(lidScale);
    }

    /// <summary>The box's scale (x, y), the lid's lift in canvas units and the lid's scale at clip time <paramref name="t"/>.</summary>
    public static (Vector2 Box, float LidLift, float LidScale) Pose(float t)
    {
        const float popEnd = 0.3f, flyEnd = BurstTime + 0.35f;
        if (t < popEnd) return (new Vector2(Easing.Evaluate(Ease.OutBack, t / popEnd)), 0f, 1f);
        if (t < BurstTime)
        {
            // A wobble that grows towards the burst.
            var u = (t - popEnd) / (BurstTime - popEnd);
            var wobble = 0.09f * u * MathF.Sin(u * 9f * MathF.PI);
            return (new Vector2(1f + wobble, 1f - wobble), 0f, 1f);
        }
        if (t < flyEnd)
        {
            var u = (t - BurstTime) / (flyEnd - BurstTime);
            var squash = 0.12f * (1f - u) * MathF.Cos(u * 2f * MathF.PI);
            return (new Vector2(1f + squash, 1f - squash), 320f * Easing.Evaluate(Ease.OutQuad, u), 1f - u);
        }
        return (Vector2.One, 320f, 0f);
    }
}
