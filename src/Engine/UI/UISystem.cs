using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// The enabled canvases: hit tests, button presses, conversions and the draw list.
/// Topmost first means: higher canvas sort order first, then later in the hierarchy (later siblings and
/// children lie over earlier ones), which is the reverse of drawing order.
/// The input system calls <see cref="PointerDown"/> with the press's hit test and <see cref="PointerUp"/> with the
/// pointer's screen position.
/// </summary>
public sealed class UISystem(Runtime runtime)
{
    readonly List<Canvas> canvases = [];
    readonly List<Canvas> sorted = [];
    readonly List<(SceneObject Obj, UIFrame Frame)> walk = [];
    // Copies of the canvas order and of a walk for ReachableButtons, whose hit tests reuse the two above.
    readonly List<Canvas> reachableCanvases = [];
    readonly List<(SceneObject Obj, UIFrame Frame)> reachableWalk = [];
    readonly List<UIDrawItem> drawList = [];
    // Room for a whole interface closing at once from the start.
    readonly List<UIAfterimage> afterimages = new(16);
    // Afterimages whose fade is over hold nothing of their game: the games of a thread share them, so that hiding a
    // screen allocates nothing once one of its size has faded before.
    [ThreadStatic] static Stack<UIAfterimage>? spareAfterimages;
    UIButton? pressed;
    UIButton? hovered;

    internal Runtime Runtime { get; } = runtime;

    /// <summary>The projection used for world-to-UI conversions; the main camera unless set.</summary>
    public IScreenProjection? Projection { get => projection ?? Rendering.Camera.Main; set => projection = value; }

    IScreenProjection? projection;

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas canvas)
    {
        canvases.Add(canvas);
        // The sorted copies keep room for every canvas, so that a hit test during play never grows them.
        sorted.EnsureCapacity(canvases.Capacity);
        reachableCanvases.EnsureCapacity(canvases.Capacity);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public UIWidget? Raycast(Vector2 screen)
    {
        var order = SortedCanvases();
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var canvas = order[i];
            var point = canvas.ScreenToCanvas(screen);
            UIWidget? top = null;
            foreach (var (obj, frame) in Walk(canvas, pressedLook: false))
            {
                if (!frame.BlocksRaycasts || frame.Alpha <= 0 || !frame.CanvasRect.Contains(point)) continue;
                for (int k = 0; k < obj.Components.Count; k++)
                    if (obj.Components[k] is UIWidget { RaycastTarget: true, IsActiveAndEnabled: true } w) top = w;
            }
            if (top != null) return top;
        }
        return null;
    }

    /// <summary>True when a raycast target of a visible, raycast-blocking branch lies under the screen point.</summary>
    public bool IsPointerOverUI(Vector2 screen) => Raycast(screen) != null;

    /// <summary>The pointer went down on <paramref name="target"/> (its <see cref="Raycast"/>): the interactable button owning it is pressed.</summary>
    public void PointerDown(UIWidget? target)
    {
        Release();
        if (ButtonOf(target) is not { } button) return;
        pressed = button;
        button.IsPressed = true;
    }

    /// <summary>The pointer went up: the pressed button clicks when it is still the interactable button under the pointer.</summary>
    public void PointerUp(Vector2 screen)
    {
        var button = pressed;
        Release();
        if (button != null && ButtonOf(Raycast(screen)) == button) button.OnClick.Invoke();
    }

    /// <summary>The pointer moved to <paramref name="screen"/>: the button under it, if any, is hovered.</summary>
    public void PointerMoved(Vector2 screen)
    {
        var button = ButtonOf(Raycast(screen));
        if (button == hovered) return;
        if (hovered != null) hovered.IsHovered = false;
        hovered = button;
        if (button != null) button.IsHovered = true;
    }

    /// <summary>The interactable button that a press at <paramref name="screen"/> would take, or null.</summary>
    public UIButton? ButtonAt(Vector2 screen) => ButtonOf(Raycast(screen));

    /// <summary>
    /// Fills <paramref name="into"/> with every button a press could reach right now, each with its screen rectangle:
    /// interactable, and the one a press at its own centre takes (so buttons under a popup are left out).
    /// </summary>
    public void ReachableButtons(List<(UIButton Button, Rect Screen)> into)
    {
        into.Clear();
        reachableCanvases.Clear();
        reachableCanvases.AddRange(SortedCanvases());
        foreach (var canvas in reachableCanvases)
        {
            reachableWalk.Clear();
            reachableWalk.AddRange(Walk(canvas, pressedLook: false));
            foreach (var (obj, frame) in reachableWalk)
            {
                if (frame.Alpha <= 0 || !frame.Interactable || obj.GetComponent<UIButton>() is not { Interactable: true, IsActiveAndEnabled: true } button) continue;
                var screen = canvas.CanvasToScreen(frame.CanvasRect);
                if (ButtonAt(screen.Center) == button) into.Add((button, screen));
            }
        }
    }

    internal void CancelPress(UIButton button)
    {
        if (pressed == button) Release();
        if (hovered == button) hovered = null;
        button.IsHovered = false;
    }

    void Release()
    {
        if (pressed != null) pressed.IsPressed = false;
        pressed = null;
    }

    // The button that owns the topmost target; a non-interactable one still keeps the pointer from those beneath.
    static UIButton? ButtonOf(UIWidget? target)
    {
        var button = target?.SceneObject.GetComponentInParent<UIButton>();
        return button is { Interactable: true, IsActiveAndEnabled: true } && UIFrame.Of(button.SceneObject) is { Interactable: true }
            ? button
            : null;
    }

    /// <summary>
    /// The graphics to draw, in drawing order: canvases by sort order, each depth first in hierarchy order.
    /// Branches whose canvas groups fade them out entirely are left out. The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<UIDrawItem> GetDrawList()
    {
        drawList.Clear();
        var now = Runtime.Clock.UnscaledTime;
        DropAfterimages(null, now);
        foreach (var canvas in SortedCanvases())
        {
            // Beneath what the canvas shows now: what replaces a closing screen comes in over it.
            foreach (var afterimage in afterimages)
                if (afterimage.Canvas == canvas) afterimage.AddTo(drawList, now);
            var pixels = canvas.ScaleFactor;
            foreach (var (obj, frame) in Walk(canvas, pressedLook: true)) AddGraphics(drawList, canvas, pixels, obj, frame);
        }
        return drawList;
    }

    /// <summary>
    /// Keeps drawing <paramref name="branch"/> as it looks now for <paramref name="seconds"/>, fading and shrinking, after
    /// it is hidden; call it just before hiding the branch. Nothing of it can be pressed meanwhile.
    /// </summary>
    public void FadeOut(SceneObject branch, float seconds)
    {
        StopFadeOut(branch);
        if (seconds <= 0 || !branch.ActiveInHierarchy || CanvasAbove(branch) is not { } canvas || UIFrame.Of(branch) is not { } frame) return;
        walk.Clear();
        Visit(branch, frame, pressedLook: true, walk);
        var centre = canvas.CanvasToScreen(frame.CanvasRect).Center;
        var afterimage = (spareAfterimages is { Count: > 0 } spare ? spare.Pop() : new UIAfterimage())
            .Take(canvas, branch, centre, Runtime.Clock.UnscaledTime, seconds);
        var pixels = canvas.ScaleFactor;
        foreach (var (obj, f) in walk) AddGraphics(afterimage.Items, canvas, pixels, obj, f);
        afterimages.Add(afterimage);
    }

    /// <summary>Ends the fade of <paramref name="branch"/> at once (it is shown again, say).</summary>
    public void StopFadeOut(SceneObject branch) => DropAfterimages(branch, Runtime.Clock.UnscaledTime);

    /// <summary>Lets go of the afterimages whose fade is over: a game without a window draws none, and so never would.</summary>
    internal void ForgetFadedOut()
    {
        if (afterimages.Count > 0) DropAfterimages(null, Runtime.Clock.UnscaledTime);
    }

    // Drops the afterimages of branch, or without one those whose fade is over, and keeps them for later fades.
    void DropAfterimages(SceneObject? branch, float now)
    {
        int kept = 0;
        for (int i = 0; i < afterimages.Count; i++)
        {
            var afterimage = afterimages[i];
            if (branch == null ? afterimage.Alive(now) : afterimage.Branch != branch) afterimages[kept++] = afterimage;
            else (spareAfterimages ??= new()).Push(afterimage.Release());
        }
        afterimages.RemoveRange(kept, afterimages.Count - kept);
    }

    static void AddGraphics(List<UIDrawItem> list, Canvas canvas, float pixels, SceneObject obj, UIFrame frame)
    {
        if (frame.Alpha <= 0) return;
        for (int k = 0; k < obj.Components.Count; k++)
            if (obj.Components[k] is UIGraphic { IsActiveAndEnabled: true } g)
                list.Add(new UIDrawItem(g, canvas.CanvasToScreen(frame.CanvasRect), frame.Alpha, Vector2.Abs(frame.Scale) * pixels));
    }

    static Canvas? CanvasAbove(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (UIFrame.CanvasOn(o) is { } canvas) return canvas;
        return null;
    }

    /// <summary>The screen point of a world position, through <see cref="Projection"/> (or the given camera).</summary>
    public Vector2 WorldToScreen(Vector3 world, IScreenProjection? camera = null)
    {
        var screen = RequireProjection(camera).WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// The UI world position over a world point: projected to the screen, then into the canvas
    /// (what a highlight or a floating text on that canvas is placed at).
    /// </summary>
    public Vector3 WorldToUISpace(Canvas canvas, Vector3 world, IScreenProjection? camera = null) =>
        canvas.ScreenToUISpace(WorldToScreen(world, camera));

    IScreenProjection RequireProjection(IScreenProjection? camera) =>
        camera ?? Projection ?? throw new InvalidOperationException("No camera projection is set for the UI: set UISystem.Projection.");

    /// <summary>Lays out every rectangle beneath the canvas, so their transforms match the current screen.</summary>
    /// <remarks>Recorded like any walk: the walk's list then has the whole interface's room from the first frame, and a tap
    /// (the first walk of a game without a window) does not grow it.</remarks>
    internal void Layout(Canvas canvas) => Walk(canvas, pressedLook: false);

    List<Canvas> SortedCanvases()
    {
        sorted.Clear();
        // Insertion sort: stable, so equal sort orders keep enabling order.
        foreach (var canvas in canvases)
        {
            int i = sorted.Count;
            while (i > 0 && sorted[i - 1].SortOrder > canvas.SortOrder) i--;
            sorted.Insert(i, canvas);
        }
        return sorted;
    }

    // Active objects of a canvas depth first, each with its frame; nested canvases are walked on their own.
    List<(SceneObject, UIFrame)> Walk(Canvas canvas, bool pressedLook)
    {
        walk.Clear();
        Visit(canvas.SceneObject, UIFrame.Root(canvas), pressedLook, walk);
        return walk;
    }

    // Entering each object lays it out; the walk is recorded in record.
    static void Visit(SceneObject obj, UIFrame frame, bool pressedLook, List<(SceneObject, UIFrame)> record)
    {
        record.Add((obj, frame));
        // By index: a foreach over the read-only list would box an enumerator for every object, every frame.
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && UIFrame.CanvasOn(child) == null)
                Visit(child, frame.Enter(child, pressedLook), pressedLook, record);
        }
    }
}
