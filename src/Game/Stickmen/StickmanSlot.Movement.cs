using System.Collections;
using Engine.Tweening;

namespace Game.Stickmen;

// The stickman's walks and jumps. Walks are routines of one step per frame; jumps are tweens.
public partial class StickmanSlot
{
    const float ReachDistance = 0.01f;

    static readonly Vector3 JumpUp = new(0f, 0f, -1f);
    static readonly Vector3 SeatedAngles = new(0f, 0f, -90f);

    // The walk off the board and the walk from the tray to a car, kept and started again; the second may begin
    // before the first has seen that it was called off.
    readonly Walk leaving = new(), toCar = new();
    DelayedCall? check;

    /// <summary>Leaves the board along <paramref name="path"/>: the tray or the front car decides where to, and the walk starts.</summary>
    public override void Move(List<Node> path)
    {
        var board = Board;
        board.LoadedTray!.AddStickman(this);
        board.UndoData = null;
        SetOutline(false);
        trail?.SetActive(true);
        SceneObject.SetParent(null, worldPositionStays: true);
        RunRoutine(isSeating ? MoveDirectlyToCar(path) : MoveToTray(path));
    }

    /// <summary>Walks the route, then to the tray place reserved for it; records the undo if nobody else walks then.</summary>
    public IEnumerator MoveToTray(List<Node> path) => leaving.Take().Begin(this, WalkKind.ToTray, path);

    /// <summary>The end of a walk to the tray: the stickman takes its place; the undo is recorded if nobody else walks.</summary>
    void Arrive(TraySlot traySlot)
    {
        DetachTrail();
        SceneObject.SetParent(traySlot.SceneObject, worldPositionStays: true);
        SetIdleAnimation();
        Walking = false;
        var board = Board;
        if (!AnyWalking(board)) board.SetUndo(node!, this, traySlot);
    }

    // Whether any of the board's stickmen walks, asked without making the list of them. Asked of the rules' stickmen,
    // not of the nodes: one that left a generator's release cell is no longer named by it once the next one stands there.
    static bool AnyWalking(BoardController board)
    {
        for (int man = 0; man < board.Play.StickmanCount; man++)
            if (board.StickmanOf(man) is { Walking: true } s && s.IsAlive()) return true;
        return false;
    }

    /// <summary>Walks the route, then follows the reserved seat's jump point (its car may still be driving in) and jumps.</summary>
    public IEnumerator MoveDirectlyToCar(List<Node> path) => leaving.Take().Begin(this, WalkKind.DirectlyToCar, path);

    /// <summary>A car that has reserved a seat calls the stickman out of the tray; a walk to the tray still running stops.</summary>
    public void MoveToNewCar()
    {
        MoveCancelled = true;
        // Its move into the tray can no longer be taken back: the walk to the car ignores cancelling and fills the seat.
        var board = Board;
        if (board.UndoData?.undoSlot == this) board.UndoData = null;
        RunRoutine(MoveToCar());
    }

    /// <summary>Walks from the tray (or from the way there) to the reserved seat's jump point and jumps.</summary>
    public IEnumerator MoveToCar() => toCar.Take().Begin(this, WalkKind.ToCar, null);

    /// <summary>The end of a walk to a car: the jump into the reserved seat.</summary>
    void ArriveAtCar(bool fromTray)
    {
        DetachTrail();
        if (fromTray) SetIdleAnimation();
        Walking = false;
        JumpToSeat();
    }

    /// <summary>Jumps from the jump point into the seat along an arc towards the viewer.</summary>
    public void JumpToSeat()
    {
        var animations = Animations;
        Figure.ApplyRootMotion = false;
        Figure.CrossFade("Jump", 0.1f);
        SceneObject.RotateTo(SeatedAngles, animations.stickmanJumpTime).SetRecyclable();
        SceneObject.DOVectorJump(seat!.GetSeatPosition(), JumpUp, 1f, animations.stickmanJumpTime)
            .SetEase(animations.stickmanJumpCurve)
            .SetRecyclable()
            .OnComplete(static s =>
            {
                HapticManager.Required.HapticFeedback(HapticType.Light);
                ((StickmanSlot)s).Land();
            }, this);
    }

    /// <summary>The magnet's pull: a higher, slower jump straight from the board into the reserved seat.</summary>
    public void MagnetToCar()
    {
        var animations = Animations;
        var duration = animations.stickmanJumpTime * 1.5f;
        SetOutline(false);
        // One pulled out of the tray leaves its place free, as the rules have it.
        if (IsTray) Board.LoadedTray!.RemoveStickman(this);
        IsTray = true;
        SceneObject.SetParent(null, worldPositionStays: true);
        Figure.ApplyRootMotion = false;
        Figure.CrossFade("Jump", 0.1f);
        SceneObject.RotateTo(SeatedAngles, duration).SetRecyclable();
        SceneObject.DOVectorJump(seat!.GetSeatPosition(), JumpUp, 5f, duration)
            .SetEase(animations.stickmanJumpCurve)
            .SetRecyclable()
            .OnComplete(static s => ((StickmanSlot)s).Land(), this);
        generatorSlot?.PopNext();
    }

    /// <summary>After a landing, lets the track check its front car; a car leaves after its last stickman's check.</summary>
    public IEnumerator CheckWithDelay() => (check ??= new DelayedCall(CheckFront)).Take().Begin(Animations.carExitDelay);

    void CheckFront() => Board.CurrentRail!.CheckFull();

    /// <summary>Undo: walks back from wherever it is, through the exit row and along its route, onto <paramref name="target"/>.</summary>
    public override IEnumerator MoveToBack(Node target) => leaving.Take().Begin(this, WalkKind.Back, null, target);

    // The start of the walk back: off the tray, tapped no more until home, its other walks called off.
    void SetOffBack(Node target)
    {
        collider.Enabled = false;
        MoveCancelled = true;
        SetOutline(true);
        SetWalkingAnimation();
        AttachTrail();
        // The node names whoever stood there last: after the magnet pulled a later release off it, that is not us.
        target.AttachSlotUndo(this);
        SceneObject.LocalScale = Vector3.One;
        IsTray = false;
    }

    // The end of the walk back: home again, sulking, and tappable.
    void ArriveBack()
    {
        PlayAngryFace();
        SetIdleAnimation();
        collider.Enabled = true;
    }

    void Land()
    {
        Figure.CrossFade("Sit", 0.1f);
        seat!.IsSeated = true;
        rules?.Land(number);
        SceneObject.SetParent(seat.SceneObject, worldPositionStays: true);
        RunRoutine(CheckWithDelay());
    }

    /// <summary>The route's node positions into <paramref name="waypoints"/>; none when the route is empty or the stickman's home is in the exit row.</summary>
    void FillWaypoints(List<Node>? path, List<Vector3> waypoints)
    {
        waypoints.Clear();
        if (path == null || path.Count == 0 || Board.GetCurrentJumpNodes().Contains(node!)) return;
        foreach (var n in path) waypoints.Add(n.SceneObject.Position);
    }

    bool Reached(Vector3 waypoint) => Vector3.Distance(SceneObject.Position, waypoint) <= ReachDistance;

    /// <summary>One frame at the accelerating speed; the factor grows per frame, not per second.</summary>
    void StepAccelerating(Vector3 waypoint, ref float acceleration)
    {
        var animations = Animations;
        var speed = animations.slotStartMoveSpeed * acceleration;
        if (speed >= animations.slotMaxMoveSpeed) speed = animations.slotMaxMoveSpeed;
        StepTowards(waypoint, speed);
        acceleration += animations.slotMoveAcceleration;
    }

    /// <summary>Moves towards <paramref name="waypoint"/> by one frame at <paramref name="speed"/>, landing on it rather than overshooting.</summary>
    void StepTowards(Vector3 waypoint, float speed)
    {
        var position = SceneObject.Position;
        var remaining = waypoint - position;
        var distance = remaining.Length();
        var step = speed * Runtime.Clock.DeltaTime;
        SceneObject.Position = distance <= step ? waypoint : position + remaining / distance * step;
    }

    /// <summary>The trail follows the stickman from its centre.</summary>
    void AttachTrail()
    {
        if (trail == null) return;
        trail.SetActive(true);
        trail.SetParent(SceneObject, worldPositionStays: false);
        trail.LocalPosition = Vector3.Zero;
    }

    /// <summary>The trail stays where the walk ended, still shown, and fades there.</summary>
    void DetachTrail() => trail?.SetParent(null, worldPositionStays: true);

    enum WalkKind { ToTray, DirectlyToCar, ToCar, Back }

    /// <summary>
    /// One walk as a routine body, one step a frame: along the route, then to the tray place or the reserved seat's
    /// jump point. Each stickman keeps its walks and their turners and starts them again, so a walk allocates nothing;
    /// the turner is switched on and off where a walk of its own would add and remove one.
    /// </summary>
    sealed class Walk : IEnumerator
    {
        // A route visits a cell at most once, and a route search holds 128 cells; one more waypoint for the tray place.
        const int MostWaypoints = 129;

        readonly List<Vector3> waypoints = [];
        StickmanSlot man = null!;
        WalkKind kind;
        List<Node>? path;
        // Where a walk back ends.
        Node? home;
        RotateTowardMovement? turning;
        TraySlot? traySlot;
        bool begun, onRoute, running;
        int pathPosition;
        // The speed factor carries over from the route to the approach of the seat.
        float acceleration;

        public object? Current => null;

        /// <summary>This walk, or a new one while this one is still under way.</summary>
        public Walk Take() => running ? new Walk() : this;

        /// <summary>Makes now what a walk would otherwise make during play: its turner (off) and its room for a route.</summary>
        public void Prepare(StickmanSlot stickman, bool route)
        {
            if (turning != null) return;
            turning = stickman.SceneObject.AddComponent<RotateTowardMovement>();
            turning.target = stickman.Model;
            turning.Enabled = false;
            if (route) waypoints.Capacity = MostWaypoints;
        }

        public IEnumerator Begin(StickmanSlot stickman, WalkKind walk, List<Node>? route, Node? target = null)
        {
            (man, kind, path, home) = (stickman, walk, route, target);
            (begun, running) = (false, true);
            return this;
        }

        public bool MoveNext()
        {
            if (!running) return false;
            if (!begun) Setup();
            if (onRoute)
            {
                while (pathPosition < waypoints.Count)
                {
                    // A car has called the stickman; its walk to the car moves it from now on. The walk back calls off the others.
                    if (man.MoveCancelled && kind != WalkKind.Back) return End();
                    if (man.Reached(waypoints[pathPosition])) { pathPosition++; continue; }
                    // The walk back runs at the top speed from the first step.
                    if (kind == WalkKind.Back) man.StepTowards(waypoints[pathPosition], Animations.slotMaxMoveSpeed);
                    else man.StepAccelerating(waypoints[pathPosition], ref acceleration);
                    return true;
                }
                onRoute = false;
                if (kind == WalkKind.Back)
                {
                    End();
                    man.ArriveBack();
                    return false;
                }
                if (kind == WalkKind.ToTray)
                {
                    End();
                    man.Arrive(traySlot!);
                    return false;
                }
            }
            // Its seat's jump point is read afresh every frame: the car may still be driving in.
            if (!man.Reached(man.seat!.GetJumpPosition()))
            {
                man.StepAccelerating(man.seat.GetJumpPosition(), ref acceleration);
                return true;
            }
            End();
            man.ArriveAtCar(kind == WalkKind.ToCar);
            return false;
        }

        void Setup()
        {
            begun = true;
            if (kind == WalkKind.Back) man.SetOffBack(home!);
            if (kind == WalkKind.ToCar)
            {
                man.AttachTrail();
                man.SetWalkingAnimation();
            }
            Prepare(man, route: false);
            turning!.Enabled = true;
            if (kind == WalkKind.ToCar) man.Board.LoadedTray!.RemoveStickman(man);
            else if (kind == WalkKind.Back) FillBack();
            else man.FillWaypoints(path, waypoints);
            path = null;
            if (kind == WalkKind.ToTray)
            {
                traySlot = man.Board.LoadedTray!.GetReservedSpot(man);
                waypoints.Add(traySlot.SceneObject.Position);
            }
            (onRoute, pathPosition, acceleration) = (kind != WalkKind.ToCar, 0, 1f);
        }

        // Its route from home, walked the other way, then onto the home node.
        void FillBack()
        {
            man.FillWaypoints(man.Board.TryPath(man, out var route) ? route : null, waypoints);
            waypoints.Reverse();
            waypoints.Add(home!.SceneObject.Position);
            home = null;
        }

        /// <summary>Straightens the model and switches the turner off, as the end of every walk does.</summary>
        bool End()
        {
            turning!.target.LocalRotation = Quaternion.Identity;
            turning.Enabled = false;
            running = false;
            return false;
        }

        public void Reset() => throw new NotSupportedException("A walk starts again through Begin.");
    }
}
