using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Finish;

/// <summary>
/// Builds the camera rig: the controller with its four set-ups and the confetti. Every framing number of the game's
/// views lives here. Regions are in the rig's space, i.e. for sub-level 0: board at the bottom, tray, then track.
/// </summary>
public static class CameraRig
{
    const float FieldOfView = 40f;

    // The tray above the board (with the figures standing in it), and the front of the track above the tray (the front
    // car and the one behind it, up to their roofs); the board views grow to hold the current board, so a wide board
    // fills the width and a narrow one stays large.
    // (A figure's head reaches 1.2 up and 0.3 beyond its place; the places' far edge shows lower on screen than the heads.)
    static readonly Bounds TrayView = Bounds.FromMinMax(new Vector3(-3.2f, 6.0f, -1.2f), new Vector3(3.2f, 6.85f, 0.3f));
    static readonly Bounds TrackView = Bounds.FromMinMax(new Vector3(-3.2f, 7.1f, -1.6f), new Vector3(3.2f, RailsTemplate.Position.Y + 1.1f, 0.3f));
    /// <summary>
    /// The highest point on screen of the cars waiting on the track, in the rig's space: a car's far side, up to the
    /// heads of its seated passengers.
    /// </summary>
    public static readonly Vector3 TrackTop = new(0f, RailsTemplate.Position.Y + 0.5f, -1.3f);
    // The front car alone, to its roof: what the flat view must show of the track, between the interface's pieces.
    static readonly Bounds FrontCarView = Bounds.FromMinMax(
        new Vector3(RailsTemplate.FrontX - 1f, RailsTemplate.Position.Y - 0.5f, -0.8f), new Vector3(RailsTemplate.FrontX + 1f, RailsTemplate.Position.Y + 0.5f, 0f));
    // The road of the finish scenery (shifted by the finish line so it always stands here relative to the rig), wide
    // enough for two carriages coupled, with the land either side of it; the tray lies below the picture.
    static readonly float FinishRoad = RailsTemplate.Position.Y + GameScene.FinishRoadBeyond;
    static readonly Bounds FinishView = Bounds.FromMinMax(new Vector3(-3.3f, FinishRoad - 0.4f, -1.8f), new Vector3(3.3f, FinishRoad + 4.9f, 0.3f));
    // A portrait screen, narrow for a train, frames a carriage and its couplings close, its waving passengers large: the
    // land beyond the road shows a little, the board's track and tray lie below the picture.
    static readonly Bounds TallFinishView = Bounds.FromMinMax(new Vector3(-2.3f, FinishRoad - 0.9f, -1.8f), new Vector3(2.3f, FinishRoad + 2.6f, 0.3f));
    const float BoardTilt = 32f;
    // Boards marked big are tall: seen more from above, they take less of the screen's height and can be wider.
    const float BigBoardTilt = 40f;
    // A landscape screen shows a big board across its height, near the eye: seen that steeply, the far rows would
    // squash to half the near ones.
    const float WideBigBoardTilt = 20f;
    // The flat view's eye sees the middle of the board and tray at 16° on the tallest boards (the near rows almost from
    // above, the far ones and the cars from the front, as the tilted views do), up to 28° where there is room.
    const float FlatAngle = 16f;
    const float FlatSteepest = 28f;
    // Steep enough that the land and its props, not the sky, stand behind the train.
    const float FinishTilt = 30f;
    const float BoardMargin = 0.04f;
    // The heads-up bar and the power-up buttons of a portrait screen, full size or, on the boards that need the room
    // for their cells, compact; a landscape one has the buttons at its sides.
    const float TopBand = 0.13f;
    const float BottomBand = 0.29f;
    const float CompactBottomBand = 0.137f;
    const float SideBand = 0.29f;
    // The top band's pieces stand in the right corner of a portrait screen (shares of its width, from the left edge
    // and from the top, shadows included): the gear and the coins, the level's pill under them, its Hard sticker, and
    // the restart lowest, at the edge.
    static readonly Vector2[] TopCorner = [new(0.79f, 0.1f), new(0.745f, 0.198f), new(0.88f, 0.243f), new(0.925f, 0.312f)];
    // 7 mm on a phone whose 9:16 screen is 64.7 mm wide: the least a cell may show across and up (a share of the width).
    public const float TouchShare = 0.109f;
    static readonly Color Sky = new(0.62f, 0.82f, 0.97f);

    // Among set-ups shown together the highest wins: the finish over all, the normal views over a wide view left on.
    const int BigPriority = 1;
    const int BoardPriority = 2;
    const int FinishPriority = 3;

    // Zigzag down the finish picture (viewport x and y from the top), well in front of the road, so the pieces fill a
    // tall picture and a wide one alike as they fly out and fall.
    static readonly Vector2[] ConfettiSpots = [new(0.25f, 0.2f), new(0.75f, 0.45f), new(0.35f, 0.72f)];
    const float ConfettiDepth = 8f;

    /// <summary>A new rig at the world origin; the first-level and default views start shown, the others hidden.</summary>
    public static CameraController Build(SceneObject? parent = null)
    {
        var rig = new SceneObject("CameraRig", parent);
        var controller = rig.AddComponent<CameraController>();
        controller.firstLevelCamera = BoardSetUp(controller, "FirstLevelCamera", BoardTilt, BoardPriority, shown: true);
        controller.defaultCamera = BoardSetUp(controller, "DefaultCamera", BoardTilt, BoardPriority, shown: true);
        controller.bigLevelCamera = BoardSetUp(controller, "BigLevelCamera", BigBoardTilt, BigPriority, shown: false, WideBigBoardTilt);
        controller.finishCamera = SetUp(rig, "FinishCamera", FinishView, FinishTilt, FinishPriority, shown: false, TallFinishView);
        controller.confetti = [.. ConfettiSpots.Select(_ => ConfettiBurst.Build(rig, Vector3.Zero).SceneObject)];
        (controller.confettiSpots, controller.confettiDepth) = (ConfettiSpots, ConfettiDepth);
        return controller;
    }

    static SceneObject BoardSetUp(CameraController rig, string name, float tilt, int priority, bool shown, float? wideTilt = null)
    {
        var setUp = SetUp(rig.SceneObject, name, TrayView, tilt, priority, shown);
        var framing = setUp.GetComponent<CameraFraming>()!;
        framing.wideTilt = wideTilt ?? tilt;
        framing.rig = rig;
        (framing.track, framing.frontCar, framing.flatAngle, framing.flatSteepest, framing.topCorner) = (TrackView, FrontCarView, FlatAngle, FlatSteepest, TopCorner);
        (framing.margin, framing.topBand, framing.bottomBand, framing.compactBottomBand, framing.sideBand) = (BoardMargin, TopBand, BottomBand, CompactBottomBand, SideBand);
        (framing.fitBoard, framing.touchShare) = (true, TouchShare);
        framing.Place();
        return setUp;
    }

    static SceneObject SetUp(SceneObject rig, string name, Bounds view, float tilt, int priority, bool shown, Bounds? tallView = null)
    {
        var setUp = new SceneObject(name, rig) { Tag = Camera.MainCameraTag };
        var camera = setUp.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Priority = priority;
        camera.BackgroundColor = Sky;
        var framing = setUp.AddComponent<CameraFraming>();
        (framing.focus, framing.tallFocus) = (view, tallView);
        (framing.tilt, framing.wideTilt) = (tilt, tilt);
        framing.Place();
        setUp.SetActive(shown);
        return setUp;
    }
}
