namespace Game.Rules;

/// <summary>What a tap did with the stickman.</summary>
public enum TapResult
{
    /// <summary>No route, no free tray place, or nothing to tap: the stickman stays.</summary>
    Refused,
    /// <summary>It was given a seat of the front car.</summary>
    ToCar,
    /// <summary>It was given a tray place.</summary>
    ToTray,
}
