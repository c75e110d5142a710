namespace Engine.Scenes;

/// <summary>Null-or-destroyed tests: a destroyed object or component counts as absent.</summary>
public static class AliveExtensions
{
    public static bool IsAlive(this SceneObject? obj) => obj != null && !obj.IsDestroyed;
    public static bool IsAlive(this Component? component) => component != null && !component.IsDestroyed;
}
