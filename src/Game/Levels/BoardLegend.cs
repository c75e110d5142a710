namespace Game.Levels;

/// <summary>The symbols of a board drawn as text.</summary>
public static class BoardLegend
{
    public const char Empty = '.';
    public const char Hole = '#';
    public const char Random = '?';
    /// <summary>Colour letters, in colour order: Red, Orange, Yellow, Pink, Blue, pUrple, Green.</summary>
    public const string ColorLetters = "ROYPBUG";
    /// <summary>Generator arrows, in direction order: Up, Down, Left, Right.</summary>
    public const string DirectionArrows = "^v<>";

    public static bool IsHole(char c) => c is Hole or ' ';

    /// <summary>The colour of an upper-case letter.</summary>
    public static bool TryColor(char letter, out StickmanColor color)
    {
        int i = ColorLetters.IndexOf(letter);
        color = (StickmanColor)Math.Max(i, 0);
        return i >= 0;
    }

    public static bool TryDirection(char arrow, out GeneratorDirection direction)
    {
        int i = DirectionArrows.IndexOf(arrow);
        direction = (GeneratorDirection)Math.Max(i, 0);
        return i >= 0;
    }

    public static char Letter(StickmanColor color) => ColorLetters[(int)color];
}
