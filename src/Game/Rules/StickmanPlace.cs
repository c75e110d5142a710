namespace Game.Rules;

/// <summary>Where a stickman of a sub-level is.</summary>
public enum StickmanPlace
{
    /// <summary>Still in its generator's queue.</summary>
    Queued,
    /// <summary>Standing on a board cell.</summary>
    Cell,
    /// <summary>Holding a tray place (walking there counts).</summary>
    Tray,
    /// <summary>Given a seat of a car (walking or jumping there counts until it lands).</summary>
    Seat,
}
