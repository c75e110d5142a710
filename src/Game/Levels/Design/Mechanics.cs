namespace Game.Levels.Design;

/// <summary>The mechanics a generated level may use, so that a campaign can bring them in one at a time. Locked tray
/// places, sub-levels, the car model and the tray width are numbers of the request instead.</summary>
[Flags]
public enum Mechanics
{
    /// <summary>A plain rectangle of stickmen, stirred only by swaps.</summary>
    None = 0,
    /// <summary>Holes in the board, framed by walls: corners cut, pillars, notches, single holes.</summary>
    Holes = 1,
    /// <summary>Stickmen whose colour hides under a mystery mark until they have a free route.</summary>
    Mystery = 2,
    /// <summary>Generators that release a queue of stickmen onto the cell beside them.</summary>
    Generators = 4,
    /// <summary>Boards lowered by their <c>height</c>, with the tray in front of them.</summary>
    LoweredBoard = 8,
    /// <summary>The stickmen of cars called early buried under those of cars called late.</summary>
    BuriedColours = 16,
    /// <summary>Cars that call their colours against the order the board offers them.</summary>
    ContraryCars = 32,
    All = Holes | Mystery | Generators | LoweredBoard | BuriedColours | ContraryCars,
}
