namespace Engine.Tweening;

/// <summary>A widget with a fill amount (0 = empty, 1 = full) that tweens can animate.</summary>
public interface IFillable
{
    float FillAmount { get; set; }
}
