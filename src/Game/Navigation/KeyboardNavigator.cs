namespace Game.Navigation;

/// <summary>
/// Play without a pointer: the arrows (or WASD, or a gamepad's D-pad and stick) move a highlight over the board's
/// stickmen and over the buttons, Tab steps through everything that can be pressed, Enter or Space (a gamepad's A)
/// presses it, 1 to 3 (the shoulders) take the power-ups, R restarts the level. The first key shows the highlight
/// where it was, or on a stickman that can leave (over a popup or a menu: on its biggest button, so Enter takes the
/// win panel's Next); the mouse or a touch hides it again. Also tells the host when the pointer is over something
/// that can be pressed.
/// </summary>
public sealed class KeyboardNavigator : Component
{
    readonly NavTargets targets = new();
    readonly List<Vector2> centres = [];
    FocusRing ring = null!;
    NavTarget? focus;
    Vector2? lastCentre;
    // The command line is read once: looking it up allocates, and the navigator reads keys every frame.
    bool debugKeys;

    /// <summary>The highlight is shown.</summary>
    public bool Visible { get; private set; }

    /// <summary>Where the highlight stands, shown or not (null before the first key).</summary>
    public NavTarget? Focus => focus;

    protected override void Awake()
    {
        ring = FocusRing.Build(SceneObject);
        debugKeys = GameOptions.Current.DebugKeys;
    }

    protected override void Start() => PowerUpKeyHints.Add();

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.PointerUsedThisFrame)
        {
            Visible = false;
            input.PointerOverPressable = PressableAt(input.PointerPosition);
        }
        var command = NavKeys.Read(input, debugKeys);
        if (command == NavCommand.None) return;
        var wasVisible = Visible;
        Visible = true;
        Refresh();
        switch (command)
        {
            case NavCommand.Next or NavCommand.Previous when wasVisible:
                Cycle(command == NavCommand.Next ? 1 : -1);
                break;
            case NavCommand.Up or NavCommand.Down or NavCommand.Left or NavCommand.Right when wasVisible:
                Step(NavKeys.Direction(command));
                break;
            case NavCommand.Press:
                // In play the first Enter only shows where the highlight is; a panel's button is pressed at once.
                if (wasVisible || !targets.InPlay) Press(focus);
                break;
            case NavCommand.Restart when targets.InPlay:
                Visible = wasVisible;
                // As the play screen's restart button: a begun level asks first, for its tap coins are lost.
                ConfirmPopup.RestartLevel();
                break;
            case >= NavCommand.PowerUp1 and <= NavCommand.PowerUp4:
                Visible = wasVisible;
                PressPowerUp(command - NavCommand.PowerUp1);
                break;
        }
    }

    protected override void LateUpdate()
    {
        if (Visible) Refresh();
        ring.Show(Visible ? focus : null);
    }

    /// <summary>Gathers the targets anew and keeps the highlight on its target, or puts it on the default one.</summary>
    void Refresh()
    {
        targets.Gather(Runtime);
        var all = targets.All;
        var kept = IndexOf(all, focus);
        focus = kept >= 0 ? all[kept] : Default(all);
        if (focus is { } now) lastCentre = now.Centre;
    }

    static int IndexOf(List<NavTarget> all, NavTarget? target)
    {
        if (target is not { } wanted) return -1;
        for (int i = 0; i < all.Count; i++)
            if (all[i].SameAs(wanted)) return i;
        return -1;
    }

    // Over a popup or a menu: its biggest button. In play: a stickman, one that can leave if any, the nearest to
    // where the last one stood (it may just have left); none while the board is empty (the finish). Loops, not
    // queries: this runs every frame while the highlight shows. Ties go to the first in the targets' order.
    NavTarget? Default(List<NavTarget> all)
    {
        NavTarget? best = null;
        float bestScore = 0f;
        if (!targets.InPlay)
        {
            foreach (var t in all)
                if (best == null || t.Screen.Width * t.Screen.Height > bestScore) (best, bestScore) = (t, t.Screen.Width * t.Screen.Height);
            return best;
        }
        bool anyMovable = false;
        foreach (var t in all) anyMovable |= t.IsStickman && !t.Blocked;
        foreach (var t in all)
        {
            if (!t.IsStickman || (anyMovable && t.Blocked)) continue;
            if (lastCentre is not { } near) return t;
            var distance = Vector2.DistanceSquared(t.Centre, near);
            if (best == null || distance < bestScore) (best, bestScore) = (t, distance);
        }
        return best;
    }

    void Cycle(int by)
    {
        var all = targets.All;
        if (all.Count == 0) return;
        var index = IndexOf(all, focus);
        focus = index < 0 ? all[0] : all[((index + by) % all.Count + all.Count) % all.Count];
    }

    // An arrow stays among targets of the kind it stands on: over the board among stickmen, else among buttons.
    void Step(Vector2 direction)
    {
        if (focus is not { } f) return;
        var kind = targets.All.Where(t => t.IsStickman == f.IsStickman).ToList();
        centres.Clear();
        centres.AddRange(kind.Select(t => t.Centre));
        var next = SpatialStep.Find(centres, f.Centre, direction);
        if (next >= 0) focus = kind[next];
    }

    void Press(NavTarget? target)
    {
        if (target is not { } t) return;
        EndOverlays(t);
        if (t.Stickman is { } stickman) stickman.TouchStickman();
        else t.Button?.OnClick.Invoke();
    }

    // A power-up key is a press of its button, so it obeys the button's locks and prices, and is refused under a popup.
    void PressPowerUp(int index)
    {
        if (PowerUpKeyHints.Buttons().ElementAtOrDefault(index) is not { } button) return;
        if (targets.All.FirstOrDefault(t => t.Button == button) is not { Button: not null } target) return;
        EndOverlays(target);
        button.OnClick.Invoke();
    }

    // A key press ends what a touch would: a first-use overlay, and a hint's search and ring unless it presses the hint.
    void EndOverlays(NavTarget pressed)
    {
        foreach (var tutorial in Runtime.Scenes.FindAll<Tutorial>()) tutorial.TapScreen(new PointerPress(pressed.Centre, pressed.Button, null));
        foreach (var hint in Runtime.Scenes.FindAll<HintButton>())
            if (pressed.Button?.SceneObject != hint.SceneObject) hint.Forget();
    }

    bool PressableAt(Vector2 pointer)
    {
        var ui = Runtime.UI;
        if (ui.IsPointerOverUI(pointer)) return ui.ButtonAt(pointer) != null;
        return NavTargets.IsPlaying(out var board) && board!.CanPlay && Runtime.Physics.Raycast(pointer, out var hit)
            && hit.SceneObject.GetComponent<StickmanSlot>() is { IsTray: false, Node: { } home } && board.LoadedLevelNodes.Contains(home);
    }
}
