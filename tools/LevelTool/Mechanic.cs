using System.Text.Json.Serialization;

namespace LevelTool;

/// <summary>What a level can show beyond stickmen, cars and a tray: the campaign brings these in one at a time.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<Mechanic>))]
public enum Mechanic
{
    /// <summary>Holes in the board: cells missing inside its outline, walled round.</summary>
    Holes,
    /// <summary>Stickmen whose colour shows only once they have a free route.</summary>
    Mystery,
    /// <summary>Locked tray places a player may open during play.</summary>
    LockedPlaces,
    /// <summary>Generators releasing a queue of stickmen.</summary>
    Generators,
    /// <summary>A car model other than the plain body the first levels use.</summary>
    CarModels,
    /// <summary>More than one sub-level.</summary>
    SubLevels,
    /// <summary>A board lowered below its usual place (<c>customLevelSpace</c> with a <c>height</c>).</summary>
    LoweredBoard,
}
