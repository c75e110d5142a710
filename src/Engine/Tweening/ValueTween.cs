using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>A tween of a value read and written through delegates, from its value at the start to a fixed end.</summary>
sealed class ValueTween<T, TMath>(Func<T> getter, Action<T> setter, T end, float length, SceneObject? target = null)
    : Tween(length, target)
    where T : struct
    where TMath : ITweenMath<T>
{
    T start;

    private protected override void Begin() => start = getter();
    private protected override float Distance => TMath.Distance(start, end);
    private protected override void Apply(float t) => setter(TMath.Lerp(start, end, t));
}
