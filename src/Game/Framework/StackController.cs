namespace Game.Framework;

/// <summary>An empty component kept for scenes that carry it.</summary>
public sealed class StackController : Component;
