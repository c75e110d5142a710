/*
 * Blends and measures all four components alike; t is unclamped, so 0 to 2 at 1.5 gives 3.
 */
using System.Numerics;

namespace Engine.Tweening;

readonly struct Vector4Math : ITweenMath<Vector4>
{
    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => from * (1f - t) + to * t;
    public static float Distance(Vector4 from, Vector4 to) => Vector4.Distance(from, to);
}
