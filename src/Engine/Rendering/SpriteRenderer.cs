using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>A flat picture in the plane of the object's local x and y: a named sprite tinted by a colour.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>Resource name of the sprite; null or empty draws nothing.</summary>
    [field: Authored] public string? Sprite { get; set; }
    [field: Authored] public Color Color { get; set; } = Color.White;
}
