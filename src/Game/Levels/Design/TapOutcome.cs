namespace LevelDesign;

/// <summary>What one accepted tap led to, once every full car has left and the cars behind have called their stickmen.</summary>
/// <param name="ToTray">The stickman was given a tray place (not a seat).</param>
/// <param name="FreePlaces">Free tray places right after the stickman's seat or place was given.</param>
public readonly record struct TapOutcome(State Next, bool ToTray, int FreePlaces, bool Lost);
