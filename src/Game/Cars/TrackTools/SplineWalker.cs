namespace Game.Cars.TrackTools;

/// <summary>Kept for the scenes that carry it; it holds and does nothing.</summary>
public sealed class SplineWalker : Component;
