namespace Game.Levels;

/// <summary>Marks the root object of a level's environment scene.</summary>
public sealed class EnvironmentRoot : Component
{
    /// <summary>Nothing to set up: the environment is shown as authored.</summary>
    public void Init(GameLevel level) { }
}
