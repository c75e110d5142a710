using System.Numerics;
using Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>Scene-wide lighting and fog, in Raylib's frame.</summary>
public sealed record SceneLook
{
    // Ambient plus sunlight above this would wash saturated colours out to white.
    const float MaxExposure = 1.15f;
    const float NoFog = 1e6f;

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

    /// <summary>
    /// The look of the Engine's render settings. The ambient colour lights faces turned to the sky fully and those
    /// turned to the ground at 60 %; when ambient plus sun would exceed 1.15 in any channel both are scaled down to it,
    /// so the Engine's defaults (white sun, grey ambient) stay bright without burning out.
    /// </summary>
    public static SceneLook From(RenderSettings settings)
    {
        var ambient = new Vector3(settings.AmbientColor.R, settings.AmbientColor.G, settings.AmbientColor.B);
        var light = new Vector3(settings.LightColor.R, settings.LightColor.G, settings.LightColor.B);
        var total = ambient + light;
        var peak = MathF.Max(total.X, MathF.Max(total.Y, total.Z));
        var exposure = peak > MaxExposure ? MaxExposure / peak : 1f;
        return new SceneLook
        {
            // The Engine gives the direction the light travels; the shader wants the way towards the sun.
            LightDirection = -GameFrame.ToRaylib(settings.LightDirection),
            LightColor = Rgb(light * exposure),
            SkyAmbient = Rgb(ambient * exposure),
            GroundAmbient = Rgb(ambient * exposure * 0.6f),
            FogColor = GameFrame.ToRaylib(settings.FogColor),
            FogRange = settings.FogEnabled ? new Vector2(settings.FogStart, MathF.Max(settings.FogEnd, settings.FogStart + 1e-3f)) : new Vector2(NoFog, NoFog * 2),
        };
    }

    static Color Rgb(Vector3 c) => GameFrame.ToRaylib(new Engine.Rendering.Color(c.X, c.Y, c.Z));
}
