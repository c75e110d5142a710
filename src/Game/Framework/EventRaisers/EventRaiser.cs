namespace Game.Framework.EventRaisers;

/// <summary>The base of the raisers that turn something happening to their object into an authored action list.</summary>
public abstract class EventRaiser : Component;
