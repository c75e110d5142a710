namespace Game.Cars;

/// <summary>Marks a seat's lock; nothing reads it.</summary>
public sealed class SeatLock : Component;
