using Engine.Mathematics;
using Engine.Rendering;

/// <summary>
/// Places a camera set-up so that a region of the rig stays in view with a margin at any aspect: the camera looks
/// onto the board (towards +z), tilted up by <see cref="tilt"/>, from just as far as the field of view needs. Bands
/// at the top and bottom of the screen can be kept for the interface, and the region can grow to hold the board. On a
/// landscape screen the bottom band moves to the sides, where the interface then stands beside the board.
/// </summary>
public sealed class CameraFraming : Component
{
    // Cells are a unit apart: a cell reaches half a unit around its node.
    static readonly Vector3 HalfCell = new(0.5f, 0.5f, 0f);

    /// <summary>The region to keep in view, in the rig's space.</summary>
    public Bounds focus = new(Vector3.Zero, Vector3.One);
    /// <summary>Degrees the view is turned from straight onto the board towards its top, so the far rows recede.</summary>
    public float tilt = 20f;
    /// <summary>The share of each half of the view kept free around the region.</summary>
    public float margin = 0.08f;
    /// <summary>
    /// Bands kept for the interface at the top and at the bottom, as shares of the screen's shorter side (the interface
    /// scales with it). Landscape keeps the bottom band's width at each side instead.
    /// </summary>
    public float topBand, bottomBand;
    /// <summary>When set, the region grows to hold every cell of the current board.</summary>
    public bool fitBoard;

    // An ease into the framed placement from where another view stood (rig space), and how far along it is.
    (Vector3 Position, Quaternion Rotation, float Time)? easeFrom;
    float eased;

    protected override void LateUpdate()
    {
        eased += Runtime.Clock.DeltaTime;
        Place();
    }

    /// <summary>Glides from <paramref name="position"/> and <paramref name="rotation"/> (rig space) into the framing over <paramref name="time"/> seconds.</summary>
    public void EaseFrom(Vector3 position, Quaternion rotation, float time)
    {
        easeFrom = (position, rotation, time);
        eased = 0f;
        Place();
    }

    /// <summary>Moves the set-up to where its camera frames the region at the camera's current aspect.</summary>
    public void Place()
    {
        var camera = GetComponent<Camera>() ?? throw new InvalidOperationException($"Camera set-up '{SceneObject.Name}' has no camera.");
        var (position, rotation) = Placement(Region(), camera.FieldOfView, camera.Aspect);
        if (easeFrom is { } from && eased < from.Time)
        {
            // Smoothstep: leaves gently and settles gently.
            var t = eased / from.Time;
            t = t * t * (3f - 2f * t);
            position = Vector3.Lerp(from.Position, position, t);
            rotation = Quaternion.Slerp(from.Rotation, rotation, t);
        }
        (SceneObject.LocalPosition, SceneObject.LocalRotation) = (position, rotation);
    }

    /// <summary>Where this set-up frames <paramref name="region"/> (in the rig's space) at <paramref name="aspect"/>, its bands kept.</summary>
    public (Vector3 position, Quaternion rotation) Placement(Bounds region, float fieldOfView, float aspect)
    {
        var toHeight = MathF.Min(aspect, 1f);
        bool landscape = aspect > 1f;
        return Fit(region, fieldOfView, aspect, tilt, margin, topBand * toHeight,
            landscape ? margin : bottomBand * toHeight, landscape ? bottomBand / aspect : 0f);
    }

    // Node positions relative to their sub-level are positions in the rig's space, whichever sub-level is current.
    Bounds Region()
    {
        if (!fitBoard || BoardController.Instance is not { CurrentLevelTemplate: { } template } board) return focus;
        var region = focus;
        var origin = template.SceneObject.Position;
        foreach (var node in board.LoadedLevelNodes)
        {
            if (node.IsDestroyed) continue;
            var p = node.SceneObject.Position - origin;
            region = region.Encapsulate(p - HalfCell).Encapsulate(p + HalfCell);
        }
        return region;
    }

    /// <summary>
    /// The nearest placement, looking at the centre of <paramref name="region"/> with the given tilt, from which every
    /// corner of it lies inside the view shrunk by <paramref name="margin"/>.
    /// </summary>
    public static (Vector3 position, Quaternion rotation) Fit(Bounds region, float fieldOfView, float aspect, float tilt, float margin) =>
        Fit(region, fieldOfView, aspect, tilt, margin, 0f, 0f, 0f);

    /// <summary>
    /// The nearest placement with the given tilt from which every corner of <paramref name="region"/> lies inside the
    /// view shrunk by <paramref name="margin"/>, between the bands kept at the top and bottom of the screen and the
    /// <paramref name="sideBand"/> (a share of the width) kept at each side; sideways the region is centred, and up and
    /// down it is centred in the free part when there is room to spare.
    /// </summary>
    public static (Vector3 position, Quaternion rotation) Fit(Bounds region, float fieldOfView, float aspect, float tilt, float margin,
        float topBand, float bottomBand, float sideBand)
    {
        var radians = tilt * MathF.PI / 180f;
        var forward = new Vector3(0f, MathF.Sin(radians), MathF.Cos(radians));
        var up = new Vector3(0f, MathF.Cos(radians), -MathF.Sin(radians));
        var rotation = Orientation.LookAlong(forward, up);
        var right = Vector3.Transform(Vector3.UnitX, rotation);

        var tanY = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var tanX = tanY * aspect * (1f - margin - 2f * sideBand);
        // Slopes of the free part's lower and upper edges (screen fractions to view slopes).
        var low = tanY * (-1f + 2f * bottomBand + margin);
        var high = tanY * (1f - 2f * topBand - margin);

        // A corner at offset o from the centre, seen from centre − forward d + up u, sits at depth z = o·f + d and
        // height o·up − u; it is in view once |o·right| <= z tanX and low z <= o·up − u <= high z.
        var e = region.Extents;
        float distance = 0f, lowest = float.MaxValue, highest = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var o = new Vector3((corner & 1) == 0 ? -e.X : e.X, (corner & 2) == 0 ? -e.Y : e.Y, (corner & 4) == 0 ? -e.Z : e.Z);
            var (z, y) = (Vector3.Dot(o, forward), Vector3.Dot(o, up));
            distance = MathF.Max(distance, MathF.Abs(Vector3.Dot(o, right)) / tanX - z);
            highest = MathF.Max(highest, y - high * z);
            lowest = MathF.Min(lowest, y - low * z);
        }
        distance = MathF.Max(distance, (highest - lowest) / (high - low));
        // u must lie between highest − high d and lowest − low d: the middle of that range.
        var lift = (highest - high * distance + lowest - low * distance) / 2f;
        return (region.Center - forward * distance + up * lift, rotation);
    }
}
