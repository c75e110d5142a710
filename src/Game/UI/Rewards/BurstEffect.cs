using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI.Rewards;

/// <summary>
/// A flash of light that swells and fades each time its object is shown (the "Merge" effect of the pools), then goes
/// back to its pool.
/// </summary>
public sealed class BurstEffect : Component
{
    public const float Seconds = 0.55f;

    public CanvasGroup group = null!;

    protected override void OnEnable()
    {
        SceneObject.KillTweens();
        SceneObject.LocalScale = new Vector3(0.3f);
        group.Alpha = 1f;
        SceneObject.ScaleTo(1.6f, Seconds).SetEase(Ease.OutCubic);
        group.FadeTo(0f, Seconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            if (Game.Pools.PoolManager.Instance is { } pools) pools.ReturnToPool(SceneObject, 0f);
            else SceneObject.SetActive(false);
        });
    }
}
