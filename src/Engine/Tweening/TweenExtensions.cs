using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a scene object's transform and of widgets, e.g. <c>obj.MoveTo(pos, 0.3f).SetEase(Ease.OutBack).OnComplete(...)</c>.
/// Each ends by itself, by <see cref="Tween.Kill"/>, by <see cref="KillTweens"/> or when its object is destroyed.
/// The length is in seconds, or in units (degrees for rotations) per second after <see cref="Tween.SetSpeedBased"/>.
/// </summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this SceneObject obj, Vector3 position, float duration) =>
        Add<Vector3, Vector3Math>(obj, static o => o.Position, static (o, v) => o.Position = v, position, duration);

    public static Tween LocalMoveTo(this SceneObject obj, Vector3 localPosition, float duration) =>
        Add<Vector3, Vector3Math>(obj, static o => o.LocalPosition, static (o, v) => o.LocalPosition = v, localPosition, duration);

    /// <summary>Turns the world rotation to <paramref name="rotation"/> the shortest way.</summary>
    public static Tween RotateTo(this SceneObject obj, Quaternion rotation, float duration) =>
        Add<Quaternion, QuaternionMath>(obj, static o => o.Rotation, static (o, q) => o.Rotation = q, rotation, duration);

    /// <summary>Turns the world rotation to the Euler angles <paramref name="degrees"/> the shortest way.</summary>
    public static Tween RotateTo(this SceneObject obj, Vector3 degrees, float duration) =>
        obj.RotateTo(Euler.ToQuaternion(degrees), duration);

    public static Tween LocalRotateTo(this SceneObject obj, Quaternion localRotation, float duration) =>
        Add<Quaternion, QuaternionMath>(obj, static o => o.LocalRotation, static (o, q) => o.LocalRotation = q, localRotation, duration);

    public static Tween LocalRotateTo(this SceneObject obj, Vector3 degrees, float duration) =>
        obj.LocalRotateTo(Euler.ToQuaternion(degrees), duration);

    /// <summary>Animates the local scale.</summary>
    public static Tween ScaleTo(this SceneObject obj, Vector3 scale, float duration) =>
        Add<Vector3, Vector3Math>(obj, static o => o.LocalScale, static (o, v) => o.LocalScale = v, scale, duration);

    public static Tween ScaleTo(this SceneObject obj, float uniformScale, float duration) =>
        obj.ScaleTo(new Vector3(uniformScale), duration);

    /// <summary>Shakes the local scale about its start by up to <paramref name="punch"/>, ending exactly on the start.</summary>
    /// <param name="vibrato">How many swings.</param>
    /// <param name="elasticity">How far (0..1 of the swing) it swings back past the start.</param>
    public static Tween PunchScale(this SceneObject obj, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        PunchTween.Make<PunchScaleTween>(Runner(obj), obj, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local rotation by up to <paramref name="punchDegrees"/> (Euler angles), ending exactly on the start.</summary>
    public static Tween PunchRotation(this SceneObject obj, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        PunchTween.Make<PunchRotationTween>(Runner(obj), obj, punchDegrees, duration, vibrato, elasticity);

    /// <summary>Animates the widget's fill amount; the tween belongs to the widget's object when the widget is a component.</summary>
    public static Tween FillTo(this IFillable widget, float fillAmount, float duration) =>
        Add<float, FloatMath, IFillable>(widget, static w => w.FillAmount, static (w, v) => w.FillAmount = v, fillAmount, duration, ObjectOf(widget));

    /// <summary>Animates the widget's alpha; the tween belongs to the widget's object when the widget is a component.</summary>
    public static Tween FadeTo(this IFadable widget, float alpha, float duration) =>
        Add<float, FloatMath, IFadable>(widget, static w => w.Alpha, static (w, v) => w.Alpha = v, alpha, duration, ObjectOf(widget));

    /// <summary>Kills every tween of <paramref name="obj"/> (completing them when asked); returns how many there were.</summary>
    public static int KillTweens(this SceneObject obj, bool complete = false) =>
        obj.Runtime?.Tweens.KillTweens(obj, complete) ?? 0;

    static Tween Add<T, TMath>(SceneObject obj, Func<SceneObject, T> getter, Action<SceneObject, T> setter, T end, float duration)
        where T : struct where TMath : ITweenMath<T> =>
        Add<T, TMath, SceneObject>(obj, getter, setter, end, duration, obj);

    // The accessors are static lambdas of the state: a tween costs one allocation, none when a spare one is reused.
    static Tween Add<T, TMath, TState>(TState state, Func<TState, T> getter, Action<TState, T> setter, T end, float duration, SceneObject? target)
        where T : struct where TMath : ITweenMath<T> =>
        ValueTween<T, TMath, TState>.Make(Runner(target), state, getter, setter, end, duration, target);

    static SceneObject? ObjectOf(object widget) => (widget as Component)?.SceneObject;

    static TweenRunner Runner(SceneObject? obj) => (obj?.RequireRuntime() ?? Runtime.Current).Tweens;
}
