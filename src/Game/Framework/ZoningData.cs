namespace Game.Framework;

/// <summary>The materials of one theme, for the rails' ground and the walls.</summary>
[Serializable]
public sealed class ZoningData
{
    public Theme theme;
    public ZoneMaterial[] zoneMaterials = [];
}
