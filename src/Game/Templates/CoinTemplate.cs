using Engine.UI;

namespace Game.Templates;

/// <summary>The gold coin icon that the present panel scatters over the interface.</summary>
public static class CoinTemplate
{
    public const float Size = 72f;

    public static SceneObject Build()
    {
        var coin = SceneObject.Template("UICoin");
        coin.AddComponent<UIRect>().SizeDelta = new(Size, Size);
        InterfaceParts.Image(coin, Vector4.One, "coin", catchesPointer: false);
        return coin;
    }
}
