using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// A tween of a value of a state (an object, a widget, a pair of delegates), read and written through accessors that
/// capture nothing, from its value at the start to a fixed end: a tween is then a single allocation, and none when a
/// recycled one is taken from the runner's spares.
/// </summary>
sealed class ValueTween<T, TMath, TState> : Tween
    where T : struct
    where TMath : ITweenMath<T>
{
    TState state = default!;
    Func<TState, T> getter = null!;
    Action<TState, T> setter = null!;
    T start, end;

    /// <summary>A running tween, recycled or new, added to <paramref name="runner"/>.</summary>
    public static Tween Make(TweenRunner runner, TState state, Func<TState, T> getter, Action<TState, T> setter, T end, float length, SceneObject? target)
    {
        var tween = runner.Spare<ValueTween<T, TMath, TState>>() ?? new();
        tween.Arm(length, target);
        (tween.state, tween.getter, tween.setter, tween.end) = (state, getter, setter, end);
        return runner.Add(tween);
    }

    private protected override void Begin() => start = getter(state);
    private protected override float Distance => TMath.Distance(start, end);
    private protected override void Apply(float t) => setter(state, TMath.Lerp(start, end, t));

    private protected override void Release()
    {
        base.Release();
        (state, getter, setter) = (default!, null!, null!);
    }
}
