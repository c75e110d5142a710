using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Scene-wide lighting and fog, in Raylib's frame.</summary>
public sealed record SceneLook
{
    /// <summary>Towards the sun; need not be normalised.</summary>
    public Vector3 LightDirection { get; init; } = new(-0.35f, -0.55f, 1f);
    public Color LightColor { get; init; } = new(172, 166, 152, 255);
    public Color SkyAmbient { get; init; } = new(122, 130, 150, 255);
    public Color GroundAmbient { get; init; } = new(78, 70, 88, 255);
    public float RimStrength { get; init; } = 0.22f;
    public Color FogColor { get; init; } = new(196, 226, 250, 255);
    /// <summary>Distances from the camera where fog starts and where it hides everything.</summary>
    public Vector2 FogRange { get; init; } = new(16f, 48f);
    public Color OutlineColor { get; init; } = new(38, 34, 58, 255);
}
