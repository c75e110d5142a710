namespace Game.Levels.Design;

/// <summary>
/// The kinds of player the difficulty gauge sends through a level, from the least to the most foresighted. Every player
/// but the random one sees only what the game shows (no hidden colour, no colour still in a generator's queue) and
/// looks a number of its own taps further than the one it chooses.
/// </summary>
public enum SimulatedPlayer
{
    /// <summary>Taps any stickman that can leave, at random.</summary>
    Random,
    /// <summary>Weighs each tap by the position it leaves and looks no further.</summary>
    Greedy,
    /// <summary>Looks one tap further than the one it chooses.</summary>
    OneAhead,
    TwoAhead,
    ThreeAhead,
    FourAhead,
}
