namespace Game.Levels.Design;

/// <summary>The kinds of player the difficulty gauge sends through a level, from the least to the most careful.</summary>
public enum SimulatedPlayer
{
    /// <summary>Taps any stickman that can leave, at random.</summary>
    Random,
    /// <summary>Taps a stickman that goes straight into the front car when there is one, else any at random.</summary>
    Greedy,
    /// <summary>Weighs every tap by looking a few taps further and takes one that looks best.</summary>
    LookAhead,
}
