namespace Engine.Tweening;

/// <summary>Interpolation of one kind of tweened value, resolved at compile time so that tweens never box.</summary>
interface ITweenMath<T>
{
    /// <summary>The value at <paramref name="t"/> between the two (t may leave 0..1); exactly the ends at 0 and 1.</summary>
    static abstract T Lerp(T from, T to, float t);

    static abstract float Distance(T from, T to);
}
