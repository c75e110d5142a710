using Engine.Mathematics;
using Engine.Rendering;

/// <summary>
/// Places a camera set-up so that a region of the rig stays in view with a margin at any aspect: the camera looks
/// onto the board (towards +z), tilted up by <see cref="tilt"/>, from just as far as the field of view needs.
/// </summary>
public sealed class CameraFraming : Component
{
    /// <summary>The region to keep in view, in the rig's space.</summary>
    public Bounds focus = new(Vector3.Zero, Vector3.One);
    /// <summary>Degrees the view is turned from straight onto the board towards its top, so the far rows recede.</summary>
    public float tilt = 20f;
    /// <summary>The share of each half of the view kept free around the region.</summary>
    public float margin = 0.08f;

    protected override void LateUpdate() => Place();

    /// <summary>Moves the set-up to where its camera frames <see cref="focus"/> at the camera's current aspect.</summary>
    public void Place()
    {
        var camera = GetComponent<Camera>() ?? throw new InvalidOperationException($"Camera set-up '{SceneObject.Name}' has no camera.");
        var (position, rotation) = Fit(focus, camera.FieldOfView, camera.Aspect, tilt, margin);
        SceneObject.LocalPosition = position;
        SceneObject.LocalRotation = rotation;
    }

    /// <summary>
    /// The nearest placement, looking at the centre of <paramref name="region"/> with the given tilt, from which every
    /// corner of it lies inside the view shrunk by <paramref name="margin"/>.
    /// </summary>
    public static (Vector3 position, Quaternion rotation) Fit(Bounds region, float fieldOfView, float aspect, float tilt, float margin)
    {
        var radians = tilt * MathF.PI / 180f;
        var forward = new Vector3(0f, MathF.Sin(radians), MathF.Cos(radians));
        var up = new Vector3(0f, MathF.Cos(radians), -MathF.Sin(radians));
        var rotation = Orientation.LookAlong(forward, up);
        var right = Vector3.Transform(Vector3.UnitX, rotation);

        var tanY = MathF.Tan(fieldOfView * MathF.PI / 360f) * (1f - margin);
        var tanX = tanY * aspect;
        // A corner at (x, y, z) in the camera's axes is in view from distance d once |x| <= (d + z) tanX and |y| <= (d + z) tanY.
        var distance = 0f;
        var e = region.Extents;
        for (int corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -e.X : e.X, (corner & 2) == 0 ? -e.Y : e.Y, (corner & 4) == 0 ? -e.Z : e.Z);
            var z = Vector3.Dot(offset, forward);
            distance = MathF.Max(distance, MathF.Abs(Vector3.Dot(offset, right)) / tanX - z);
            distance = MathF.Max(distance, MathF.Abs(Vector3.Dot(offset, up)) / tanY - z);
        }
        return (region.Center - forward * distance, rotation);
    }
}
