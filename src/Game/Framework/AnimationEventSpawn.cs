namespace Game.Framework;

/// <summary>An object that an animation event may spawn by name.</summary>
[Serializable]
public sealed class AnimationEventSpawn
{
    public string name = "";
    public SceneObject? prefab;
    /// <summary>Added to the spawner's position.</summary>
    public Vector3 spawnOffset;
}
