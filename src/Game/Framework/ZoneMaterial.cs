using Engine.Rendering;

namespace Game.Framework;

/// <summary>The material of one part of a theme.</summary>
[Serializable]
public sealed class ZoneMaterial
{
    public ZoneName zone;
    public Material material = null!;
}
