namespace Game.Board;

/// <summary>The look of a sub-level's rails and walls.</summary>
public enum Theme
{
    Theme1 = 0,
    Theme2 = 1,
    Theme3 = 2,
    Theme4 = 3,
    Theme5 = 4,
}
