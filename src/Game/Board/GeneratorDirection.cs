namespace Game.Board;

/// <summary>The side on which a generator releases its stickmen.</summary>
public enum GeneratorDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
