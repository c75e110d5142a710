/*
 * Follows stickmen after they are sent, along the board, into the tray or into a car seat, and
 * checks what undo remembers. A tap reserves the destination and takes the first step at once; the
 * host's frames then carry the walk until Walking turns false. Undo data is recorded on arrival in
 * the tray if nobody else is walking, and is absent once a car has taken the figure. Tests that
 * call a figure to a car by hand use SetStickman first, which gives it a seat, and then start the
 * move.
 */
using System.Numerics;
using Engine.Haptics;

public class StickmanWalkTests
{
    /// <summary>
    /// Speed starts at 2 and rises by 0.5 a frame, not a second, until it is capped at 4. The
    /// series is therefore the same at each frame time, although the distances differ.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.1f)]
    public void WalkSpeedGrowsPerFrameUpToItsCapWhateverTheFrameTime(float frame)
    {
        var f = PlayFixture.Build(["R"], frame: frame);
        var stickman = f.At(1, 1).SceneObject;
        var speeds = new List<float>();
        var last = stickman.Position;
        f.At(1, 1).OnClick(false); // the first step runs within the tap
        // The first pass measures the step already taken inside the tap. At 0.1 s a frame the
        // seven steps cover 2.3 units, so the tray place must lie farther away than that.
        for (int i = 0; i < 7; i++)
        {
            if (i > 0) f.Host.RunFrames(1);
            speeds.Add(Vector3.Distance(last, stickman.Position) / frame);
            last = stickman.Position;
        }
        Assert.Equal([2f, 2.5f, 3f, 3.5f, 4f, 4f, 4f], speeds.Select(s => MathF.Round(s, 3)));
    }

    [Fact]
    public void AStickmanInTheExitRowHeadsStraightForItsTrayPlace()
    {
        var f = PlayFixture.Build(["R"]);
        var start = f.At(1, 1).SceneObject.Position;
        var place = f.Tray.TraySlots[0].SceneObject.Position;
        f.At(1, 1).OnClick(false);
        // The tap has already moved the figure, so the difference is not zero and can be
        // normalized.
        var heading = Vector3.Normalize(f.At(1, 1).SceneObject.Position - start);
        Assert.True(Vector3.Distance(heading, Vector3.Normalize(place - start)) < 1e-4f);
    }

    [Fact]
    public void AStickmanBelowTheExitRowWalksItsRouteOntoTheExitNodeFirst()
    {
        var f = PlayFixture.Build([".", "R"]);
        var stickman = f.At(2, 1);
        var exit = f.NodeAt(1, 1).SceneObject.Position;
        stickman.OnClick(false);
        // Exact equality works only if the walker lands on the node's position instead of stepping
        // past it.
        f.RunUntil(() => stickman.SceneObject.Position == exit);
        // The exit node is a stop on the way, not the end of the walk.
        Assert.True(stickman.Walking);
    }

    [Fact]
    public void ArrivingInTheTrayWhileNobodyWalksRecordsTheUndo()
    {
        var f = PlayFixture.Build([".", "R"]);
        var stickman = f.At(2, 1);
        stickman.OnClick(false);
        // IsTray is true from the reservation on, so it does not mean that the figure has arrived;
        // Walking tells the two apart.
        Assert.True(stickman.IsTray && stickman.Walking);
        Assert.Null(stickman.SceneObject.Parent);
        // The cell is free as soon as the figure leaves, not when it reaches the tray.
        Assert.True(f.NodeAt(2, 1).IsEmpty);
        f.RunUntil(() => !stickman.Walking);

        var place = f.Tray.TraySlots[0];
        Assert.Same(place.SceneObject, stickman.SceneObject.Parent);
        Assert.True(Vector3.Distance(place.SceneObject.Position, stickman.SceneObject.Position) <= 0.01f);
        Assert.Equal("Idle", stickman.Animator!.CurrentState);
        Assert.Equal(Quaternion.Identity, stickman.SceneObject.GetChild(0).LocalRotation);
        var undo = f.Controller.UndoData!;
        Assert.Same(stickman, undo.undoSlot);
        Assert.Same(f.NodeAt(2, 1), undo.undoNode);
        Assert.Same(place, undo.undoTray);
    }

    [Fact]
    public void OnlyTheLastArrivalWhileNobodyElseWalksCanBeUndone()
    {
        var f = PlayFixture.Build(["RB"]);
        var (first, second) = (f.At(1, 1), f.At(1, 2));
        first.OnClick(false);
        // The head start lets the first arrive while the second is still on its way.
        f.Host.RunSeconds(1f);
        second.OnClick(false);
        f.RunUntil(() => !first.Walking);
        Assert.True(second.Walking);
        // The first has arrived, but with the second walking its arrival leaves nothing to undo.
        Assert.Null(f.Controller.UndoData);
        f.RunUntil(() => !second.Walking);
        Assert.Same(second, f.Controller.UndoData!.undoSlot);
    }

    [Fact]
    public void AStickmanOfTheFrontCarsColourWalksToItsSeatAndJumpsIn()
    {
        var f = PlayFixture.Build(["R"], cars: [(StickmanColor.Red, 2)]);
        var car = f.PlaceCar(0, StickmanColor.Red, 2, new Vector3(4f, 33f, 0f));
        var stickman = f.At(1, 1);
        stickman.OnClick(false);
        var seat = car.seats[0];
        Assert.True(stickman.IsSeating);
        Assert.Same(seat, stickman.seat);
        // A figure bound for a seat reserves no tray place, so it cannot bring on the warning.
        Assert.All(f.Tray.TraySlots, p => Assert.False(p.IsFull));
        Assert.False(f.Shown(PanelType.Warning));

        f.RunUntil(() => stickman.Animator!.CurrentState == "Jump");
        // Walking ends where the jump begins, before the figure is seated.
        Assert.False(stickman.Walking);
        f.RunUntil(() => seat.IsSeated);
        Assert.Same(seat.SceneObject, stickman.SceneObject.Parent);
        Assert.Equal(seat.GetSeatPosition(), stickman.SceneObject.Position);
        Assert.Equal("Sit", stickman.Animator!.CurrentState);
        // One vibration belongs to the tap, the other comes on the way into the seat.
        Assert.Equal([HapticPreset.LightImpact, HapticPreset.LightImpact], f.Vibrations);
        Assert.Null(f.Controller.UndoData);
    }

    /// <summary>
    /// Covers a figure standing in the tray with its undo recorded, and one called away five frames
    /// into its walk.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACarCallingAStickmanOutOfTheTrayFreesItsPlaceAndEndsItsUndo(bool arrivedFirst)
    {
        var f = PlayFixture.Build(["R"]);
        var stickman = f.At(1, 1);
        stickman.OnClick(false);
        if (arrivedFirst) f.RunUntil(() => !stickman.Walking);
        else f.Host.RunFrames(5);

        // What a red car does when it arrives at the front.
        var car = f.PlaceCar(0, StickmanColor.Red, 1, new Vector3(4f, 33f, 0f));
        car.SetStickman(stickman);
        stickman.MoveToNewCar();

        // The place is freed by the call itself, before the figure has moved to the car.
        Assert.False(f.Tray.TraySlots[0].IsFull);
        Assert.Null(f.Controller.UndoData);
        f.RunUntil(() => car.seats[0].IsSeated);
        Assert.False(stickman.Walking);
        // Checked again at the seat, because the interrupted walk to the tray must not record an
        // undo later.
        Assert.Null(f.Controller.UndoData);
        Assert.Same(car.seats[0].SceneObject, stickman.SceneObject.Parent);
    }

    [Fact]
    public void TheMagnetJumpIsSlowerAndHigherAndDoesNotVibrate()
    {
        var f = PlayFixture.Build(["R"]);
        var car = f.PlaceCar(0, StickmanColor.Red, 1, new Vector3(4f, 33f, 0f));
        var stickman = f.At(1, 1);
        // MagnetToCar needs the seat that SetStickman hands out, and no tap is involved.
        car.SetStickman(stickman);
        stickman.MagnetToCar();
        Assert.True(stickman.IsTray);
        Assert.Null(stickman.SceneObject.Parent);

        // Height above the board is negative Z, so the top of the jump is the smallest value seen.
        float lowestZ = 0f;
        for (int i = 0; i < 35; i++)
        {
            f.Host.RunFrames(1);
            lowestZ = MathF.Min(lowestZ, stickman.SceneObject.Position.Z);
        }
        Assert.False(car.seats[0].IsSeated); // 35 of the 36 frames of 1.5 × 0.4 s
        f.Host.RunFrames(1);
        Assert.True(car.seats[0].IsSeated);
        Assert.Equal(-5f, lowestZ, 0.01f);
        Assert.False(stickman.Walking);
        Assert.Empty(f.Vibrations);
    }
}
