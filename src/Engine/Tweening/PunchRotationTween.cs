using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>Punches the local rotation by Euler degrees, turning about the object's own axes.</summary>
sealed class PunchRotationTween : PunchTween
{
    Quaternion start;

    private protected override void Begin() => start = Shaken.LocalRotation;

    private protected override void Apply(float t)
    {
        var offset = Offset(t);
        Shaken.LocalRotation = offset == Vector3.Zero ? start : start * Euler.ToQuaternion(offset);
    }
}
