/*
 * Blends ints in double precision, which holds each int exactly, then rounds: 0 to 5 at t = 0.5
 * gives 3.
 */
namespace Engine.Tweening;

readonly struct IntMath : ITweenMath<int>
{
    public static int Lerp(int from, int to, float t) =>
        (int)Math.Round(from * (1.0 - t) + to * (double)t, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Subtracting as floats keeps far-apart ends from overflowing int.
    /// </summary>
    public static float Distance(int from, int to) => MathF.Abs((float)to - from);
}
