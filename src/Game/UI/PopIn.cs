using Engine.Mathematics;
using Engine.Tweening;

/// <summary>A popup card that pops in each time it is shown: from a little smaller, overshooting, to its size.</summary>
public sealed class PopIn : Component
{
    public float from = 0.8f, seconds = 0.28f;

    protected override void OnEnable()
    {
        SceneObject.KillTweens();
        SceneObject.LocalScale = Vector3.One * from;
        SceneObject.ScaleTo(1f, seconds).SetEase(Ease.OutBack);
    }
}
