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
        image.Color = new(TemplatePalette.Coin.R, TemplatePalette.Coin.G, TemplatePalette.Coin.B, 1f);
        image.CornerRadius = Size / 2;
        return coin;
    }
}
