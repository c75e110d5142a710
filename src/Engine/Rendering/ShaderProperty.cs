namespace Engine.Rendering;

/// <summary>The material property names the game sets and the window's renderer reads, declared once for both.</summary>
public static class ShaderProperty
{
    /// <summary>Outline width in world units; 0 or absent draws no outline.</summary>
    public const string OutlineWidth = "_OutlineWidth";
    /// <summary>The outline's ink, where it is not the scene's default.</summary>
    public const string OutlineColor = "_OutlineColor";
    /// <summary>A renderer's own colour, over its material's.</summary>
    public const string Color = "_Color";
    /// <summary>The same, under the other name materials use for it (the water's near colour).</summary>
    public const string BaseColor = "_BaseColor";
    /// <summary>The water's far colour.</summary>
    public const string HorizonColor = "_HorizonColor";
}
