using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Pointer, finger and key input. The host queues what happened since the last frame; at the start of the
/// next frame those reports become visible at once (polling) and <see cref="FingerDown"/> is raised for each
/// finger that went down. Reports queued during a frame belong to the frame after it.
///
/// Screen positions are in pixels with the origin at the top-left corner of the screen and y growing downwards,
/// the same convention as <see cref="Rendering.Camera.WorldToScreenPoint"/>. One pointer is modelled: a finger
/// touching the screen and the mouse's primary button are the same thing.
/// </summary>
public sealed class InputSystem(Runtime runtime)
{
    // Room for a frame's worth of reports from the start, so the game's first tap does not grow the lists.
    const int RoomForReports = 16;

    readonly List<Report> queued = new(RoomForReports);
    readonly List<Report> frame = new(RoomForReports);
    readonly bool[] keysDown = new bool[Enum.GetValues<Key>().Length];

    internal Runtime Runtime { get; } = runtime;

    /// <summary>
    /// Raised at the start of a frame for each finger that went down, after the interface has taken the press and
    /// before the press handlers of the collider hit; every listener reads the same resolved press.
    /// </summary>
    public event Action<PointerPress>? FingerDown;

    /// <summary>The last reported pointer position.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer is down at the end of this frame's reports.</summary>
    public bool PointerHeld { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>True in the frame in which <paramref name="key"/> went down.</summary>
    public bool GetKeyDown(Key key) => keysDown[(int)key];

    /// <summary>True in a frame in which any key went down.</summary>
    public bool AnyKeyDown { get; private set; }

    /// <summary>The pointer moved, went down or came up this frame: the player is using the mouse or touch.</summary>
    public bool PointerUsedThisFrame { get; private set; }

    /// <summary>What the pointer is over can be pressed: the host shows a hand cursor. Set by the game each frame.</summary>
    public bool PointerOverPressable { get; set; }

    // ---- reports from the host (or a test) ----

    /// <summary>A finger (or the mouse button) went down at <paramref name="screen"/>.</summary>
    public void QueueFingerDown(Vector2 screen) => queued.Add(new Report(ReportKind.Down, screen, default));

    /// <summary>The finger (or the mouse button) was lifted at <paramref name="screen"/>.</summary>
    public void QueueFingerUp(Vector2 screen) => queued.Add(new Report(ReportKind.Up, screen, default));

    /// <summary>The pointer moved to <paramref name="screen"/> (held or not).</summary>
    public void QueuePointerMove(Vector2 screen) => queued.Add(new Report(ReportKind.Move, screen, default));

    public void QueueKeyDown(Key key) => queued.Add(new Report(ReportKind.Key, default, key));

    /// <summary>A press and its release at <paramref name="screen"/>, both within the next frame: a tap or a button click.</summary>
    public void QueueTap(Vector2 screen)
    {
        QueueFingerDown(screen);
        QueueFingerUp(screen);
    }

    // ---- frame ----

    internal void BeginFrame()
    {
        frame.Clear();
        frame.AddRange(queued);
        queued.Clear();
        foreach (var report in frame) Apply(report);
        // In report order, so that a tap (down and up in one frame) presses and clicks a button.
        foreach (var report in frame)
        {
            if (report.Kind == ReportKind.Down) Press(report.Position);
            else if (report.Kind == ReportKind.Up) Runtime.UI.PointerUp(report.Position);
        }
    }

    internal void EndFrame()
    {
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        PointerUsedThisFrame = false;
        AnyKeyDown = false;
        Array.Clear(keysDown);
    }

    void Apply(Report report)
    {
        switch (report.Kind)
        {
            case ReportKind.Key:
                keysDown[(int)report.Key] = true;
                AnyKeyDown = true;
                return;
            case ReportKind.Down:
                PointerHeld = true;
                PointerPressedThisFrame = true;
                break;
            case ReportKind.Up:
                PointerHeld = false;
                PointerReleasedThisFrame = true;
                break;
        }
        PointerUsedThisFrame = true;
        PointerPosition = report.Position;
        Runtime.UI.PointerMoved(report.Position);
    }

    // One interface hit test and at most one ray per press, whoever listens.
    void Press(Vector2 screen)
    {
        var widget = Runtime.UI.Raycast(screen);
        var press = new PointerPress(screen, widget, widget == null && Runtime.Physics.Raycast(screen, out var hit) ? hit : null);
        Runtime.UI.PointerDown(press.Widget);
        FingerDown?.Invoke(press);
        Runtime.Physics.Press(press);
    }

    enum ReportKind { Down, Up, Move, Key }

    readonly record struct Report(ReportKind Kind, Vector2 Position, Key Key);
}
