using Engine.UI;

/// <summary>The "Merge" flash of the pools: rays of light that swell and fade.</summary>
public static class MergeEffectTemplate
{
    public const float Size = 520f;

    public static SceneObject Build()
    {
        var flash = SceneObject.Template("MergeEffect");
        flash.AddComponent<UIRect>().SizeDelta = new(Size, Size);
        var image = flash.AddComponent<UIImage>();
        image.Sprite = "burst";
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Color = new(1f, 0.93f, 0.55f, 1f);
        var effect = flash.AddComponent<BurstEffect>();
        effect.group = flash.AddComponent<CanvasGroup>();
        effect.group.BlocksRaycasts = false;
        return flash;
    }
}
