using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// A tween of a value of <paramref name="state"/> (an object, a widget, a pair of delegates), read and written through
/// accessors that capture nothing, from its value at the start to a fixed end: a tween is then a single allocation.
/// </summary>
sealed class ValueTween<T, TMath, TState>(TState state, Func<TState, T> getter, Action<TState, T> setter, T end, float length, SceneObject? target = null)
    : Tween(length, target)
    where T : struct
    where TMath : ITweenMath<T>
{
    T start;

    private protected override void Begin() => start = getter(state);
    private protected override float Distance => TMath.Distance(start, end);
    private protected override void Apply(float t) => setter(state, TMath.Lerp(start, end, t));
}
