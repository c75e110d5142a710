/*
 * Swings an object's local scale about the value captured in Begin, using PunchTween's decaying
 * offset.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweening;

sealed class PunchScaleTween(SceneObject target, Vector3 punch, float duration, int vibrato, float elasticity)
    : PunchTween(target, punch, duration, vibrato, elasticity)
{
    readonly SceneObject target = target;
    Vector3 start;

    private protected override void Begin() => start = target.LocalScale;
    /// <summary>
    /// Adding to start, not to the current scale, keeps offsets from piling up over frames.
    /// </summary>
    private protected override void Apply(float t) => target.LocalScale = start + Offset(t);
}
