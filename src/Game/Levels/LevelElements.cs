namespace Game.Levels;

/// <summary>A loaded level scene: the scene, its environment root (or none) and the level index it was loaded for.</summary>
public sealed record LevelElements(Scene Scene, EnvironmentRoot? EnvironmentRoot, int LevelIndex);
