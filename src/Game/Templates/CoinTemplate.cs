using Engine.UI;

/// <summary>The gold coin icon that the present panel scatters over the interface.</summary>
public static class CoinTemplate
{
    public const float Size = 72f;

    public static SceneObject Build()
    {
        var coin = SceneObject.Template("UICoin");
        coin.AddComponent<UIRect>().SizeDelta = new(Size, Size);
        var image = coin.AddComponent<UIImage>();
        image.Sprite = "coin";
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return coin;
    }
}
