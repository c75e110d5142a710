using System.Numerics;

namespace Engine.Tweening;

/// <summary>Rotations turn the shortest way; their distance is the angle in degrees.</summary>
readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        t == 0f ? from : t == 1f ? to : Quaternion.Slerp(from, to, t);

    public static float Distance(Quaternion from, Quaternion to)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(from), Quaternion.Normalize(to))), 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
