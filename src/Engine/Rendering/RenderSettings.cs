using System.Numerics;

namespace Engine.Rendering;

/// <summary>Scene-wide look (fog, ambient and sun light) and the cameras that can show the scene.</summary>
public sealed class RenderSettings
{
    readonly List<Camera> cameras = [];
    Vector3 lightDirection = Vector3.Normalize(new Vector3(-0.3f, -0.5f, 1f));

    public bool FogEnabled { get; set; }
    public Color FogColor { get; set; } = Color.Gray;

    /// <summary>Distance from the camera where the fog begins, and where it hides everything.</summary>
    public float FogStart { get; set; } = 20f;
    public float FogEnd { get; set; } = 60f;

    public Color AmbientColor { get; set; } = new(0.4f, 0.4f, 0.45f);
    public Color LightColor { get; set; } = Color.White;

    /// <summary>The direction the sunlight travels in, a unit vector (a zero vector is ignored).</summary>
    public Vector3 LightDirection
    {
        get => lightDirection;
        set { if (value.LengthSquared() > 0) lightDirection = Vector3.Normalize(value); }
    }

    /// <summary>
    /// The camera the host draws with: of the cameras tagged "MainCamera", the one of highest
    /// <see cref="Camera.Priority"/> (the first enabled among equals); else the same choice among all cameras.
    /// </summary>
    public Camera? MainCamera => Best(true) ?? Best(false);

    internal void Add(Camera camera) => cameras.Add(camera);
    internal void Remove(Camera camera) => cameras.Remove(camera);

    Camera? Best(bool tagged)
    {
        Camera? best = null;
        foreach (var c in cameras)
            if ((!tagged || c.SceneObject.Tag == Camera.MainCameraTag) && (best == null || c.Priority > best.Priority))
                best = c;
        return best;
    }
}
