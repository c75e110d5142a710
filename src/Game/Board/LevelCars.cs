namespace Game.Board;

/// <summary>One car of a sub-level's queue.</summary>
[Serializable]
public sealed class LevelCars
{
    public StickmanColor color;
    /// <summary>The seat count; it selects the car model.</summary>
    public int seats;
}
