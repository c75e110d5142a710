/*
 * Blends floats by weighting both ends, so t = 1 yields exactly the end value.
 */
namespace Engine.Tweening;

readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from * (1f - t) + to * t;
    public static float Distance(float from, float to) => MathF.Abs(to - from);
}
