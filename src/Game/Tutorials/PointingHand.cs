using Engine.Mathematics;
using Engine.Tweening;

namespace Game.Tutorials;

/// <summary>The tutorial's hand: bobs towards what it points at while shown, and rests where it was placed.</summary>
public sealed class PointingHand : Component
{
    const float Bob = 36f;
    const float BobSeconds = 0.45f;

    Vector3 rest;

    protected override void OnEnable()
    {
        rest = SceneObject.LocalPosition;
        SceneObject.LocalMoveTo(rest + Vector3.UnitY * Bob, BobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        SceneObject.KillTweens();
        SceneObject.LocalPosition = rest;
    }
}
