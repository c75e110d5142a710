namespace Game.Rules;

/// <summary>One thing that happened in a sub-level. Stickman is −1 when the event is about no stickman.</summary>
public readonly record struct PlayEvent(PlayEventKind Kind, int Stickman, int At, int Seat = -1)
{
    /// <summary>For <see cref="PlayEventKind.MovedToCar"/>: the magnet pulled it.</summary>
    public bool ByMagnet { get; init; }

    /// <summary>For <see cref="PlayEventKind.MovedToCar"/>: a car that came to the front called it out of its tray place.</summary>
    public bool FromTray { get; init; }
}
