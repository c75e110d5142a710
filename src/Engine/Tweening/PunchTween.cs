using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// A shake about the start value that ends exactly on it. The value swings out towards the punch, then back past the
/// start (by <c>elasticity</c>, 0..1, of the swing), <c>vibrato</c> times in all, each swing smaller than the last.
/// </summary>
abstract class PunchTween : Tween
{
    readonly Vector3 punch;
    readonly int swings;
    readonly float elasticity;

    private protected PunchTween(SceneObject target, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration, target)
    {
        this.punch = punch;
        swings = Math.Max(vibrato, 0) + 1;
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    private protected override float Distance => punch.Length();

    /// <summary>The offset from the start value at progress <paramref name="t"/>: zero at and beyond both ends.</summary>
    private protected Vector3 Offset(float t)
    {
        if (t <= 0f || t >= 1f) return Vector3.Zero;
        float phase = t * swings;
        int swing = (int)phase;
        float amplitude = 1f - (float)swing / swings;
        if (swing % 2 == 1) amplitude *= elasticity;
        return punch * (amplitude * MathF.Sin(MathF.PI * phase));
    }
}
