using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// A view of the scene from its object's position and rotation.
///
/// The view convention, for the host to convert once: the world is left-handed — x right, y up, z forward — and a
/// camera looks along its local +z with its local +y up on screen and its local +x to the right. Matrices follow
/// System.Numerics (row vectors, v × M); the projection maps depth to 0 (near) … 1 (far). A right-handed renderer
/// looking down −z gets the same picture by negating z of every position, direction and camera axis.
/// Screen points are pixels from the top-left corner, y down; viewport points are screen points divided by the
/// screen size.
/// </summary>
public sealed class Camera : Component, UI.IScreenProjection
{
    public const string MainCameraTag = "MainCamera";

    [Authored] float? aspect;
    RenderSettings? registry;

    /// <summary>The camera the host draws with (see <see cref="RenderSettings.MainCamera"/>), or null.</summary>
    public static Camera? Main => Runtime.Current.Render.MainCamera;

    [field: Authored] public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    [field: Authored] public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the height of the view in world units (orthographic).</summary>
    [field: Authored] public float OrthographicSize { get; set; } = 5f;

    /// <summary>
    /// How far the view is slid off its axis, as shares of its width and height (x right, y up): (0, 0.5) shows what
    /// lay in the upper half of the unshifted view in the lower half. The image plane stays square to the camera's
    /// forward, as a shift lens keeps a building's lines upright.
    /// </summary>
    [field: Authored] public Vector2 LensShift { get; set; }

    [field: Authored] public float NearClip { get; set; } = 0.3f;
    [field: Authored] public float FarClip { get; set; } = 1000f;
    [field: Authored] public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Among cameras shown together, the one of highest priority is the main camera.</summary>
    [field: Authored] public int Priority { get; set; }

    /// <summary>Width over height: the screen's, unless set.</summary>
    public float Aspect
    {
        get => aspect ?? Screen.Aspect;
        set => aspect = value;
    }

    Screen Screen => (SceneObject.Runtime ?? Runtime.Current).Screen;

    /// <summary>World to camera space: the inverse of the object's position and rotation (scale ignored).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-SceneObject.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(SceneObject.Rotation));

    /// <summary>Camera space to clip space, left-handed, depth 0…1, slid by the lens shift.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var m = Orthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(2f * OrthographicSize * Aspect, 2f * OrthographicSize, NearClip, FarClip)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, Aspect, NearClip, FarClip);
            // Normalised x and y move by twice the shift: added to clip x and y, times w (the depth) in perspective.
            var (x, y) = (-2f * LensShift.X, -2f * LensShift.Y);
            if (Orthographic) (m.M41, m.M42) = (x, y);
            else (m.M31, m.M32) = (x, y);
            return m;
        }
    }

    /// <summary>Screen pixels (x, y) of <paramref name="world"/>, and its depth in front of the camera (z, world units).</summary>
    Vector3 UI.IScreenProjection.WorldToScreen(Vector3 world) => WorldToScreenPoint(world);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    /// <summary>Like <see cref="WorldToScreenPoint"/> with x and y as fractions of the screen.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, ViewMatrix);
        var half = HalfExtent(p.Z);
        return new Vector3(0.5f + 0.5f * p.X / half.X - LensShift.X, 0.5f - 0.5f * p.Y / half.Y + LensShift.Y, p.Z);
    }

    /// <summary>The world point at screen pixels (x, y) and depth z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z));

    /// <summary>The world point at viewport (x, y) and depth z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var half = HalfExtent(viewport.Z);
        var local = new Vector3((viewport.X * 2f - 1f + 2f * LensShift.X) * half.X, (1f - viewport.Y * 2f + 2f * LensShift.Y) * half.Y, viewport.Z);
        return SceneObject.Position + Vector3.Transform(local, SceneObject.Rotation);
    }

    /// <summary>The ray from the near plane through screen pixels (x, y), away from the camera.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, NearClip));
        var direction = Orthographic ? SceneObject.Forward : ScreenToWorldPoint(new Vector3(screen, 1f)) - SceneObject.Position;
        return new Ray(near, direction);
    }

    /// <summary>Half the width and height of the view at <paramref name="depth"/>.</summary>
    Vector2 HalfExtent(float depth)
    {
        var halfHeight = Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * MathF.PI / 360f);
        return new Vector2(halfHeight * Aspect, halfHeight);
    }

    protected internal override void OnEnable()
    {
        registry = SceneObject.RequireRuntime().Render;
        registry.Add(this);
    }

    protected internal override void OnDisable()
    {
        registry?.Remove(this);
        registry = null;
    }
}
