using Engine.Mathematics;
using Engine.Rendering;
namespace Game.Finish;

/// <summary>
/// Places a camera set-up so that a region of the rig stays in view with a margin at any aspect: the camera looks
/// onto the board (towards +z), tilted up by <see cref="tilt"/>, from just as far as the field of view needs. Bands
/// at the top and bottom of the screen can be kept for the interface, and the region can grow to hold the board. On a
/// landscape screen bands at the sides (<see cref="sideBand"/>) take the bands' place, where the interface then
/// stands beside the board and in the top corners. On a portrait screen where the tilt would shrink the board's far
/// cells below <see cref="touchShare"/>, the set-up takes the <see cref="FlatView"/> instead, in which every cell is
/// the same size.
/// </summary>
public sealed class CameraFraming : Component
{
    // Cells are a unit apart: a cell reaches half a unit around its node.
    static readonly Vector3 HalfCell = new(0.5f, 0.5f, 0f);
    // A tray place reaches this far from its middle.
    const float TrayPlaceReach = 0.45f;

    /// <summary>The region to keep in view clear of the bands (the tray, for the board views), in the rig's space.</summary>
    public Bounds focus = new(Vector3.Zero, Vector3.One);
    /// <summary>The region a portrait screen keeps in view instead of <see cref="focus"/>, if any.</summary>
    public Bounds? tallFocus;
    /// <summary>
    /// More to keep in view (the front of the track): clear of the bands in the tilted view; the flat view keeps only
    /// <see cref="frontCar"/> of it, which may rise into the top band, where the interface leaves it a gap.
    /// </summary>
    public Bounds? track, frontCar;
    /// <summary>Degrees the view is turned from straight onto the board towards its top, so the far rows recede.</summary>
    public float tilt = 20f;
    /// <summary>The tilt on a landscape screen, where a board fills the height and a steep view would squash its far rows.</summary>
    public float wideTilt = 20f;
    /// <summary>
    /// Degrees from straight on at which the flat view's eye sees the centre of what it frames: at least
    /// <see cref="flatAngle"/>, up to <see cref="flatSteepest"/> where the room allows.
    /// </summary>
    public float flatAngle = 16f, flatSteepest = 28f;
    /// <summary>
    /// The pieces of a portrait screen's top right corner, which the flat view's front car keeps clear of: each reaches
    /// from a share of the width (x) to the right edge and from the top down to a share of the width (y).
    /// </summary>
    public Vector2[] topCorner = [];
    const float FlatAngleStep = 2f;
    /// <summary>The share of each half of the view kept free around the region.</summary>
    public float margin = 0.08f;
    /// <summary>The flat view's margin where the board must fill the width for its cells to reach <see cref="touchShare"/>.</summary>
    public float flatMargin = 0.01f;
    /// <summary>
    /// Bands kept for the interface at the top and at the bottom, as shares of the screen's shorter side (the interface
    /// scales with it). Landscape keeps <see cref="sideBand"/> at each side instead.
    /// </summary>
    public float topBand, bottomBand, sideBand;
    /// <summary>
    /// The narrower bottom band of the compact buttons, taken on a portrait screen only where with <see cref="bottomBand"/>
    /// a cell would show under <see cref="touchShare"/> (0: never).
    /// </summary>
    public float compactBottomBand;
    /// <summary>When set, the region grows to hold every cell of the current board.</summary>
    public bool fitBoard;
    /// <summary>The rig whose board a board view fits; set when the rig is built.</summary>
    [NonSerialized] public CameraController? rig;
    /// <summary>
    /// The smallest width and height of a cell on a portrait screen, as a share of the screen's width, below which the
    /// flat view is taken (0: never).
    /// </summary>
    public float touchShare;
    /// <summary>How far along +x the set-up stands from the place it frames (the finish view follows the train).</summary>
    public float pan;
    /// <summary>Seconds the power-up buttons take to change size between the sub-levels of a level.</summary>
    public float roomEaseTime = 0.35f;

    /// <summary>
    /// How much of the bottom band the view leaves the power-up buttons: 1 the full band, 0 the compact one; a landscape
    /// view, with the buttons at its side, leaves none. It eases between a level's sub-levels, and the board stays
    /// above the buttons all the while: it waits for them to shrink and makes room before they grow.
    /// </summary>
    public float BottomRoom { get; private set; } = 1f;

    // An ease into the framed placement from where another view stood (rig space), and how far along it is.
    (Vector3 Position, Quaternion Rotation, Vector2 Shift, float Time)? easeFrom;
    float eased;
    // What the placement depends on, as last seen, and the room the chosen layout leaves.
    (LevelTemplate? Template, List<Node>? Nodes, int Count, float FieldOfView, float Aspect) seen;
    float roomWanted = 1f;
    // The placement for the band last kept (rig space), which the ease, if any, leads into.
    (Vector3 Position, Quaternion Rotation, Vector2 Shift) placed;
    float keptBand = float.NaN, appliedPan;
    Bounds? board;
    // How far the tray's places reach, and how far the board shows lower than usual (0: framed as it stands).
    float trayReach, sinking;

    protected override void LateUpdate()
    {
        var step = Runtime.Clock.DeltaTime;
        var easing = easeFrom is { } from && eased < from.Time;
        eased += step;
        var camera = RequireCamera();
        var changed = Follow(camera, step);
        if (changed || easing || pan != appliedPan) Apply(camera);
    }

    /// <summary>
    /// Glides from <paramref name="position"/>, <paramref name="rotation"/> (rig space) and lens <paramref name="shift"/>
    /// into the framing over <paramref name="time"/> seconds (fewer when the player asked for less motion).
    /// </summary>
    public void EaseFrom(Vector3 position, Quaternion rotation, Vector2 shift, float time)
    {
        easeFrom = (position, rotation, shift, Motion.Glide(time));
        eased = 0f;
        Place();
    }

    /// <summary>Moves the set-up to where its camera frames the region at the camera's current aspect, at once.</summary>
    public void Place()
    {
        var camera = RequireCamera();
        // Forgotten inputs make it frame anew, and a new start takes its room at once.
        seen = default;
        Follow(camera, 0f);
        Apply(camera);
    }

    Camera RequireCamera() =>
        GetComponent<Camera>() ?? throw new InvalidOperationException($"Camera set-up '{SceneObject.Name}' has no camera.");

    // Takes in a change of the board or the screen and moves the buttons' room on; true when the placement changed.
    // A frame in which nothing changed costs a comparison.
    bool Follow(Camera camera, float step)
    {
        var inputs = Inputs(camera);
        if (inputs != seen)
        {
            // A level's first board and a new screen shape take their room at once; later sub-levels ease into theirs.
            var snap = seen.Aspect != inputs.Aspect || BoardController.CurrentSubLevelIndex == 0;
            seen = inputs;
            (board, trayReach) = (Board(), TrayReach());
            var lowered = Lowered();
            sinking = Sinks(board, camera.FieldOfView, camera.Aspect, trayReach, lowered) ? lowered : 0f;
            var chosen = Placement(board, camera.FieldOfView, camera.Aspect, trayReach, sinking);
            roomWanted = camera.Aspect > 1f || chosen.bottomBand != bottomBand ? 0f : 1f;
            if (snap) BottomRoom = roomWanted;
            keptBand = float.NaN;
        }
        if (BottomRoom != roomWanted)
            BottomRoom = roomEaseTime > 0f && step < roomEaseTime ? MoveTowards(BottomRoom, roomWanted, step / roomEaseTime) : roomWanted;
        return Frame(camera);
    }

    // The placement for the band the buttons need now: the larger of the shown room's and the wanted one's.
    bool Frame(Camera camera)
    {
        var band = compactBottomBand > 0f ? compactBottomBand + (bottomBand - compactBottomBand) * MathF.Max(BottomRoom, roomWanted) : bottomBand;
        if (band == keptBand) return false;
        keptBand = band;
        placed = Placement(board, camera.FieldOfView, camera.Aspect, trayReach, sinking, band, out _);
        return true;
    }

    void Apply(Camera camera)
    {
        var (position, rotation, shift) = placed;
        if (easeFrom is { } from && eased < from.Time)
        {
            // Smoothstep: leaves gently and settles gently.
            var t = eased / from.Time;
            t = t * t * (3f - 2f * t);
            position = Vector3.Lerp(from.Position, position, t);
            rotation = Quaternion.Slerp(from.Rotation, rotation, t);
            shift = Vector2.Lerp(from.Shift, shift, t);
        }
        (SceneObject.LocalPosition, SceneObject.LocalRotation) = (position + Vector3.UnitX * pan, rotation);
        camera.LensShift = shift;
        appliedPan = pan;
    }

    static float MoveTowards(float from, float to, float by) => from < to ? MathF.Min(from + by, to) : MathF.Max(from - by, to);

    (LevelTemplate? Template, List<Node>? Nodes, int Count, float FieldOfView, float Aspect) Inputs(Camera camera)
    {
        var board = fitBoard ? rig?.board : null;
        return (board?.CurrentLevelTemplate, board?.LoadedLevelNodes, board?.LoadedLevelNodes.Count ?? 0, camera.FieldOfView, camera.Aspect);
    }

    /// <summary>
    /// Where this set-up frames its regions and <paramref name="board"/> (the cells, in the rig's space, if any) at
    /// <paramref name="aspect"/>, its bands kept, its lens shift, and the bottom band it kept: the full one where the
    /// board leaves the room for cells of <see cref="touchShare"/>, else the compact one. The focus widens to hold a
    /// tray whose places reach <paramref name="trayReach"/> either side of the middle. A board <paramref name="lowered"/>
    /// by some units is seen as the same board at its usual height would be, and stands that much lower on a portrait
    /// screen, in the room the compact buttons leave, where that holds it.
    /// </summary>
    public (Vector3 position, Quaternion rotation, Vector2 shift, float bottomBand) Placement(Bounds? board, float fieldOfView, float aspect, float trayReach = 0f,
        float lowered = 0f)
    {
        if (Sinks(board, fieldOfView, aspect, trayReach, lowered))
        {
            var sunk = Placement(board, fieldOfView, aspect, trayReach, lowered, compactBottomBand, out _);
            return (sunk.position, sunk.rotation, sunk.shift, compactBottomBand);
        }
        var roomy = Placement(board, fieldOfView, aspect, trayReach, 0f, bottomBand, out var cell);
        if (aspect > 1f || compactBottomBand <= 0f || cell >= touchShare)
            return (roomy.position, roomy.rotation, roomy.shift, bottomBand);
        var compact = Placement(board, fieldOfView, aspect, trayReach, 0f, compactBottomBand, out _);
        return (compact.position, compact.rotation, compact.shift, compactBottomBand);
    }

    // Whether a lowered board stands lower on a portrait screen than it would at its usual height: where that board
    // takes the full band and, lowered, clears the compact one with cells of touch size.
    bool Sinks(Bounds? board, float fieldOfView, float aspect, float trayReach, float lowered)
    {
        if (lowered <= 0f || aspect > 1f || compactBottomBand <= 0f) return false;
        Placement(board, fieldOfView, aspect, trayReach, 0f, bottomBand, out var cell);
        if (cell < touchShare) return false;
        Placement(board, fieldOfView, aspect, trayReach, lowered, compactBottomBand, out var sunkCell);
        return sunkCell >= touchShare;
    }

    // The placement with the given bottom band (portrait), and the smallest cell it shows as a share of the width
    // (infinite without a board to measure). A board lowered by some units into the compact band's room is framed as at
    // its usual height on the full band, if it then clears the compact one (else its cells count as none).
    (Vector3 position, Quaternion rotation, Vector2 shift) Placement(Bounds? board, float fieldOfView, float aspect, float trayReach,
        float lowered, float bottomBand, out float smallestCell)
    {
        if (lowered > 0f && board is { } sunk && aspect <= 1f)
        {
            var usual = Bounds.FromMinMax(sunk.Min + Vector3.UnitY * lowered, sunk.Max + Vector3.UnitY * lowered);
            var asUsual = Placement(usual, fieldOfView, aspect, trayReach, 0f, bottomBand + this.bottomBand - compactBottomBand, out smallestCell);
            // The near edge must stay above the band, as the framing keeps it (its lower edge, a half margin higher).
            if (Below(sunk, asUsual.position, asUsual.rotation, asUsual.shift, fieldOfView) > 1f - bottomBand * aspect - margin / 2f)
                smallestCell = 0f;
            return asUsual;
        }
        var toHeight = MathF.Min(aspect, 1f);
        bool landscape = aspect > 1f;
        // A landscape screen keeps no band at the top either: its top row's pieces stand in the corners, clear of the
        // track's middle.
        var (top, bottom) = (landscape ? 0f : topBand * toHeight, landscape ? margin : bottomBand * toHeight);
        var focus = landscape || tallFocus is not { } tall ? this.focus : tall;
        if (trayReach > focus.Extents.X)
            focus = Bounds.FromMinMax(focus.Min with { X = focus.Center.X - trayReach }, focus.Max with { X = focus.Center.X + trayReach });
        // Each box apart (a missing one stands in for by the focus): the board is flat, and a box around it and the
        // standing figures would have corners in the air that cost the picture size. A portrait board sits on the
        // buttons, its spare height left to the land beyond the track.
        var (position, rotation) = Fit([focus, track ?? focus, board ?? focus], fieldOfView, aspect, landscape ? wideTilt : tilt, margin, top, bottom, landscape ? sideBand / aspect : 0f, sitLow: fitBoard && !landscape);
        smallestCell = board is { } measured && touchShare > 0f ? SmallestCell(measured, position, rotation, fieldOfView, aspect) : float.PositiveInfinity;
        if (landscape || board is not { } shown || smallestCell >= touchShare)
            return (position, rotation, Vector2.Zero);
        // The flat view's narrow margin only where the usual one would shrink the cells below the target.
        var flat = shown.Size.X * touchShare > 1f - margin ? flatMargin : margin;
        // The steepest angle that costs the picture no size: the more the figures are seen from the front, the less
        // the view looks flat; a tall board has only the least angle's room.
        var least = FlatView.Fit(focus, shown, frontCar, fieldOfView, aspect, flatAngle, flat, top, bottom, topCorner);
        var view = least;
        for (var angle = flatSteepest; angle > flatAngle; angle -= FlatAngleStep)
        {
            var steeper = FlatView.Fit(focus, shown, frontCar, fieldOfView, aspect, angle, flat, top, bottom, topCorner);
            if (steeper.position.Z >= least.position.Z * 1.001f)
            {
                view = steeper;
                break;
            }
        }
        smallestCell = SmallestCell(shown, view.position, view.rotation, fieldOfView, aspect);
        return view;
    }

    static Bounds Join(Bounds a, Bounds? b) =>
        b is { } other ? Bounds.FromMinMax(Vector3.Min(a.Min, other.Min), Vector3.Max(a.Max, other.Max)) : a;

    /// <summary>
    /// The smaller of a far-row cell's width and height on screen, as a share of the screen's width: a tilted view
    /// shows the far row smallest, the same all along it.
    /// </summary>
    static float SmallestCell(Bounds cells, Vector3 position, Quaternion rotation, float fieldOfView, float aspect)
    {
        var inverse = Quaternion.Conjugate(rotation);
        var tanY = MathF.Tan(fieldOfView * MathF.PI / 360f);
        // Screen widths across, screen heights up (both as shares of the width).
        Vector2 OnScreen(Vector3 world)
        {
            var p = Vector3.Transform(world - position, inverse);
            return new Vector2(p.X / (p.Z * tanY * aspect), p.Y / (p.Z * tanY)) * 0.5f * new Vector2(1f, 1f / aspect);
        }
        var far = new Vector3(cells.Center.X, cells.Max.Y, 0f);
        var (left, right, below) = (OnScreen(far - Vector3.UnitX / 2f), OnScreen(far + Vector3.UnitX / 2f), OnScreen(far - Vector3.UnitY));
        return MathF.Min(right.X - left.X, OnScreen(far).Y - below.Y);
    }

    // Where a board's near edge shows, as a share of the screen's height from its top.
    static float Below(Bounds cells, Vector3 position, Quaternion rotation, Vector2 shift, float fieldOfView)
    {
        var p = Vector3.Transform(new Vector3(cells.Center.X, cells.Min.Y, 0f) - position, Quaternion.Conjugate(rotation));
        return 0.5f - 0.5f * p.Y / (p.Z * MathF.Tan(fieldOfView * MathF.PI / 360f)) + shift.Y;
    }

    // How many units the current board stands lower than usual.
    float Lowered() =>
        fitBoard && rig?.board?.CurrentLevelTemplate is { customLevelSpace: true, height: > 0f } template ? template.height : 0f;

    // How far the current tray's places reach either side of its middle, to their edges.
    float TrayReach()
    {
        if (!fitBoard || rig?.board?.CurrentLevelTemplate is not { } template || GameConfig.Instance is not { } config) return 0f;
        var places = template.traySlotCount + template.rewardedSlotCount;
        return (places - 1) * config.traySpacing / 2f + TrayPlaceReach;
    }

    // The cells of the current board, relative to their sub-level: positions in the rig's space, whichever sub-level is current.
    Bounds? Board()
    {
        if (!fitBoard || rig?.board is not { CurrentLevelTemplate: { } template } board) return null;
        Bounds? cells = null;
        var origin = template.SceneObject.Position;
        foreach (var node in board.LoadedLevelNodes)
        {
            if (node.IsDestroyed) continue;
            var p = node.SceneObject.Position - origin;
            cells = cells is { } c ? c.Encapsulate(p - HalfCell).Encapsulate(p + HalfCell) : Bounds.FromMinMax(p - HalfCell, p + HalfCell);
        }
        return cells;
    }

    /// <summary>
    /// The nearest placement with the given tilt from which every corner of the boxes of <paramref name="region"/> lies
    /// inside the view shrunk by <paramref name="margin"/>, between the bands kept at the top and bottom of the screen
    /// and the <paramref name="sideBand"/> (a share of the width) kept at each side; sideways the region is centred, and
    /// up and down, when there is room to spare, it is centred in the free part or, with <paramref name="sitLow"/>,
    /// stands on the bottom band.
    /// </summary>
    public static (Vector3 position, Quaternion rotation) Fit(ReadOnlySpan<Bounds> region, float fieldOfView, float aspect, float tilt, float margin,
        float topBand, float bottomBand, float sideBand, bool sitLow)
    {
        var centre = region[0];
        foreach (var box in region) centre = Join(centre, box);
        var middle = centre.Center;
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
        float distance = 0f, lowest = float.MaxValue, highest = float.MinValue;
        foreach (var box in region)
            for (int corner = 0; corner < 8; corner++)
            {
                var e = box.Extents;
                var o = box.Center - middle + new Vector3((corner & 1) == 0 ? -e.X : e.X, (corner & 2) == 0 ? -e.Y : e.Y, (corner & 4) == 0 ? -e.Z : e.Z);
                var (z, y) = (Vector3.Dot(o, forward), Vector3.Dot(o, up));
                distance = MathF.Max(distance, MathF.Abs(Vector3.Dot(o, right)) / tanX - z);
                highest = MathF.Max(highest, y - high * z);
                lowest = MathF.Min(lowest, y - low * z);
            }
        distance = MathF.Max(distance, (highest - lowest) / (high - low));
        // u must lie between highest − high d and lowest − low d: the middle of that range, or its top, which lowers the picture.
        var (least, most) = (highest - high * distance, lowest - low * distance);
        var lift = sitLow ? most : (least + most) / 2f;
        return (middle - forward * distance + up * lift, rotation);
    }
}
