namespace Game.Board;

/// <summary>The colour of a stickman, a car or a seat.</summary>
public enum StickmanColor
{
    Red = 0,
    Orange = 1,
    Yellow = 2,
    Pink = 3,
    Blue = 4,
    Purple = 5,
    Green = 6,
}
