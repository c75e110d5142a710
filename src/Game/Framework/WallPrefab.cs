namespace Game.Framework;

/// <summary>A wall or corner piece, chosen by which of its corners border the board.</summary>
[Serializable]
public sealed class WallPrefab
{
    public bool topLeftCorner;
    public bool topRightCorner;
    public bool bottomRightCorner;
    public bool bottomLeftCorner;
    /// <summary>The piece; it carries a Wall component.</summary>
    public SceneObject? prefab;
    /// <summary>Degrees about the world z axis, applied when the piece is placed.</summary>
    public float zRotation;
}
