namespace Game.Levels.Design;

/// <summary>One car of the queue.</summary>
public readonly record struct Car(StickmanColor Color, int Seats);
