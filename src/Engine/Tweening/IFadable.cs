namespace Engine.Tweening;

/// <summary>A widget with an opacity (0 = invisible, 1 = opaque) that tweens can animate.</summary>
public interface IFadable
{
    float Alpha { get; set; }
}
