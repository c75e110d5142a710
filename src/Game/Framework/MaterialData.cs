/*
 * Pairs colour with material for the stickman and car tables in References.
 */
using Engine.Rendering;

namespace Game.Framework;

/// <summary>One colour's material.</summary>
[Serializable]
public sealed class MaterialData
{
    public StickmanColor color;
    public Material material = null!;
}
