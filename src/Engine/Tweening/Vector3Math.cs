/*
 * Gives vector tweens an unclamped blend that lands exactly on finite ends at t = 1, and their
 * straight-line distance.
 */
using System.Numerics;

namespace Engine.Tweening;

readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;
    public static float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}
