/*
 * Punches the local scale by adding a decaying offset.
 */
namespace Engine.Tweening;

sealed class PunchScaleTween : PunchTween
{
    System.Numerics.Vector3 start;

    private protected override void Begin() => start = Shaken.LocalScale;
    /// <summary>
    /// Adds to the saved start, so offsets never accumulate.
    /// </summary>
    private protected override void Apply(float t) => Shaken.LocalScale = start + Offset(t);
}
