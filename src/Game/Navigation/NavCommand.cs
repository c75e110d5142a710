namespace Game.Navigation;

/// <summary>What a frame's keys ask of the keyboard highlight.</summary>
public enum NavCommand
{
    None,
    Up,
    Down,
    Left,
    Right,
    Next,
    Previous,
    Press,
    Restart,
    PowerUp1,
    PowerUp2,
    PowerUp3,
    PowerUp4,
}
