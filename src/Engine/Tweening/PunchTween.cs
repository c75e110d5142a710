using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// A shake about the start value that ends exactly on it. The value swings out towards the punch, then back past the
/// start (by <c>elasticity</c>, 0..1, of the swing), <c>vibrato</c> times in all, each swing smaller than the last.
/// </summary>
abstract class PunchTween : Tween
{
    Vector3 punch;
    int swings;
    float elasticity;

    /// <summary>The object shaken, whatever the tween is tied to.</summary>
    private protected SceneObject Shaken { get; private set; } = null!;

    /// <summary>A running punch of <typeparamref name="TPunch"/>, recycled or new, added to <paramref name="runner"/>.</summary>
    internal static Tween Make<TPunch>(TweenRunner runner, SceneObject target, Vector3 punch, float duration, int vibrato, float elasticity)
        where TPunch : PunchTween, new()
    {
        var tween = runner.Spare<TPunch>() ?? new TPunch();
        tween.Arm(duration, target);
        tween.Shaken = target;
        tween.punch = punch;
        tween.swings = Math.Max(vibrato, 0) + 1;
        tween.elasticity = Math.Clamp(elasticity, 0f, 1f);
        return runner.Add(tween);
    }

    private protected override void Release()
    {
        base.Release();
        Shaken = null!;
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
