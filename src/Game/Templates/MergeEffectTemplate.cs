using Engine.UI;

namespace Game.Templates;

/// <summary>The "Merge" flash of the pools: rays of light that swell and fade.</summary>
public static class MergeEffectTemplate
{
    public const float Size = 520f;

    public static SceneObject Build()
    {
        var flash = SceneObject.Template("MergeEffect");
        flash.AddComponent<UIRect>().SizeDelta = new(Size, Size);
        InterfaceParts.Image(flash, new Vector4(1f, 0.93f, 0.55f, 1f), "burst", catchesPointer: false);
        var effect = flash.AddComponent<BurstEffect>();
        effect.group = flash.AddComponent<CanvasGroup>();
        effect.group.BlocksRaycasts = false;
        return flash;
    }
}
