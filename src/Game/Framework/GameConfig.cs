namespace Game.Framework;

/// <summary>Board geometry, in world units.</summary>
public sealed class GameConfig : SingletonAsset<GameConfig>
{
    /// <summary>Subtracted from every node's position when a sub-level is centred.</summary>
    public Vector3 levelOffset;
    /// <summary>Distance between consecutive sub-levels along the world's right axis.</summary>
    public float subLevelSpacing;
    /// <summary>Offset of a car from the position of its place on the rails.</summary>
    public Vector3 carOffset;
    /// <summary>Offset of the tray row.</summary>
    public Vector3 trayOffset;
    /// <summary>Distance between neighbouring tray places.</summary>
    public float traySpacing;
    /// <summary>Offset of the walls around a board.</summary>
    public Vector3 wallOffset;
}
