namespace Game.Levels;

/// <summary>Base of the level assets.</summary>
public abstract class Level;
