namespace Game.Tutorials;

/// <summary>The first-use tutorials; <see cref="Slot"/> exists but nothing triggers it.</summary>
public enum TutorialType
{
    Tap = 0,
    Undo = 1,
    Magnet = 2,
    Slot = 3,
    Hint = 4,
}
