/*
 * Swings an object's local rotation about the value captured in Begin, which Apply combines with
 * the decaying offset computed by PunchTween.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>Punches the local rotation by Euler degrees, turning about the object's own axes.</summary>
sealed class PunchRotationTween(SceneObject target, Vector3 punchDegrees, float duration, int vibrato, float elasticity)
    : PunchTween(target, punchDegrees, duration, vibrato, elasticity)
{
    readonly SceneObject target = target;
    Quaternion start;

    private protected override void Begin() => start = target.LocalRotation;

    private protected override void Apply(float t)
    {
        var offset = Offset(t);
        // Built from start rather than the current rotation, so swings don't accumulate; a zero
        // offset assigns start itself, free of rounding.
        target.LocalRotation = offset == Vector3.Zero ? start : start * Euler.ToQuaternion(offset);
    }
}
