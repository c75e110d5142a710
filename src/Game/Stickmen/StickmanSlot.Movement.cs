using System.Collections;
using Engine.Tweening;

namespace Game.Stickmen;

// The stickman's walks and jumps. Walks are routines of one step per frame; jumps are tweens.
public partial class StickmanSlot
{
    const float ReachDistance = 0.01f;

    static readonly Vector3 JumpUp = new(0f, 0f, -1f);
    static readonly Vector3 SeatedAngles = new(0f, 0f, -90f);

    /// <summary>Leaves the board along <paramref name="path"/>: the tray or the front car decides where to, and the walk starts.</summary>
    public override void Move(List<Node> path)
    {
        var board = Board;
        board.LoadedTray!.AddStickman(this);
        board.UndoData = null;
        SetOutline(false);
        trail?.SetActive(true);
        SceneObject.SetParent(null, worldPositionStays: true);
        StartRoutine(isSeating ? MoveDirectlyToCar(path) : MoveToTray(path));
    }

    /// <summary>Walks the route, then to the tray place reserved for it; records the undo if nobody else walks then.</summary>
    public IEnumerator MoveToTray(List<Node> path)
    {
        var turning = StartTurning();
        var waypoints = Waypoints(path);
        var stride = new Stride();
        var traySlot = Board.LoadedTray!.GetReservedSpot(this);
        waypoints.Add(traySlot.SceneObject.Position);
        yield return WalkRoute(waypoints, stride);
        turning.ResetAndSelfDestroy();
        if (stride.cancelled) yield break;
        DetachTrail();
        SceneObject.SetParent(traySlot.SceneObject, worldPositionStays: true);
        SetIdleAnimation();
        Walking = false;
        var board = Board;
        if (!AnyWalking(board)) board.SetUndo(node!, this, traySlot);
    }

    // Whether any of the board's stickmen walks, asked without making the list of them.
    static bool AnyWalking(BoardController board)
    {
        foreach (var n in board.LoadedLevelNodes)
            if (n.attachedSlot is StickmanSlot { Walking: true } s && s.IsAlive()) return true;
        return false;
    }

    /// <summary>Walks the route, then follows the reserved seat's jump point (its car may still be driving in) and jumps.</summary>
    public IEnumerator MoveDirectlyToCar(List<Node> path)
    {
        var turning = StartTurning();
        var stride = new Stride();
        yield return WalkRoute(Waypoints(path), stride);
        if (stride.cancelled)
        {
            turning.ResetAndSelfDestroy();
            yield break;
        }
        yield return ApproachSeat(stride);
        turning.ResetAndSelfDestroy();
        DetachTrail();
        Walking = false;
        JumpToSeat();
    }

    /// <summary>A car that has reserved a seat calls the stickman out of the tray; a walk to the tray still running stops.</summary>
    public void MoveToNewCar()
    {
        MoveCancelled = true;
        // Its move into the tray can no longer be taken back: the walk to the car ignores cancelling and fills the seat.
        var board = Board;
        if (board.UndoData?.undoSlot == this) board.UndoData = null;
        StartRoutine(MoveToCar());
    }

    /// <summary>Walks from the tray (or from the way there) to the reserved seat's jump point and jumps.</summary>
    public IEnumerator MoveToCar()
    {
        AttachTrail();
        SetWalkingAnimation();
        var turning = StartTurning();
        Board.LoadedTray!.RemoveStickman(this);
        yield return ApproachSeat(new Stride());
        turning.ResetAndSelfDestroy();
        DetachTrail();
        SetIdleAnimation();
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
    public IEnumerator CheckWithDelay()
    {
        yield return WaitSeconds.Of(Animations.carExitDelay);
        Board.CurrentRail!.CheckFull();
    }

    /// <summary>Undo: walks back from wherever it is, through the exit row and along its route, onto <paramref name="target"/>.</summary>
    public override IEnumerator MoveToBack(Node target)
    {
        collider.Enabled = false;
        MoveCancelled = true;
        SetOutline(true);
        SetWalkingAnimation();
        AttachTrail();
        SceneObject.SetParent(target.SceneObject, worldPositionStays: true);
        SceneObject.LocalScale = Vector3.One;
        IsTray = false;
        var turning = StartTurning();
        var waypoints = Waypoints(Board.CheckPath(this).path);
        waypoints.Reverse();
        waypoints.Add(target.SceneObject.Position);
        var speed = Animations.slotMaxMoveSpeed;
        for (int pathPosition = 0; pathPosition < waypoints.Count;)
        {
            if (Reached(waypoints[pathPosition])) { pathPosition++; continue; }
            StepTowards(waypoints[pathPosition], speed);
            yield return null;
        }
        turning.ResetAndSelfDestroy();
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
        StartRoutine(CheckWithDelay());
    }

    /// <summary>The route's node positions, or none when the route is empty or the stickman's home is in the exit row.</summary>
    List<Vector3> Waypoints(List<Node>? path)
    {
        if (path == null || path.Count == 0 || Board.GetCurrentJumpNodes().Contains(node!)) return [];
        var waypoints = new List<Vector3>(path.Count + 1);
        foreach (var n in path) waypoints.Add(n.SceneObject.Position);
        return waypoints;
    }

    bool Reached(Vector3 waypoint) => Vector3.Distance(SceneObject.Position, waypoint) <= ReachDistance;

    /// <summary>One frame at the accelerating speed; the factor grows per frame, not per second.</summary>
    /// <summary>One walk's own state: its speed factor carries over from the route to the approach of the seat.</summary>
    sealed class Stride
    {
        public float currentAcceleration = 1f;
        public bool cancelled;
    }

    /// <summary>Walks the waypoints with the accelerating step; stops at once, marking the stride, when a car has called the stickman.</summary>
    IEnumerator WalkRoute(List<Vector3> waypoints, Stride stride)
    {
        for (int pathPosition = 0; pathPosition < waypoints.Count;)
        {
            // A car has called the stickman; its walk to the car moves it from now on.
            if (MoveCancelled)
            {
                stride.cancelled = true;
                yield break;
            }
            if (Reached(waypoints[pathPosition])) { pathPosition++; continue; }
            StepAccelerating(waypoints[pathPosition], stride);
            yield return null;
        }
    }

    /// <summary>Follows the reserved seat's jump point, read afresh every frame (its car may still be driving in), until it is reached.</summary>
    IEnumerator ApproachSeat(Stride stride)
    {
        while (!Reached(seat!.GetJumpPosition()))
        {
            StepAccelerating(seat.GetJumpPosition(), stride);
            yield return null;
        }
    }

    void StepAccelerating(Vector3 waypoint, Stride stride)
    {
        var animations = Animations;
        var speed = animations.slotStartMoveSpeed * stride.currentAcceleration;
        if (speed >= animations.slotMaxMoveSpeed) speed = animations.slotMaxMoveSpeed;
        StepTowards(waypoint, speed);
        stride.currentAcceleration += animations.slotMoveAcceleration;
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

    RotateTowardMovement StartTurning()
    {
        var turning = SceneObject.AddComponent<RotateTowardMovement>();
        turning.target = Model;
        return turning;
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
}
