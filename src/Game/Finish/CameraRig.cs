using Engine.Mathematics;
using Engine.Rendering;

/// <summary>
/// Builds the camera rig: the controller with its four set-ups and the confetti. Every framing number of the game's
/// views lives here. Regions are in the rig's space, i.e. for sub-level 0: board at the bottom, tray, then track.
/// </summary>
public static class CameraRig
{
    const float FieldOfView = 40f;

    // A board of up to 9 columns with its tray and track above it.
    static readonly Bounds BoardView = new(new Vector3(0f, 3f, 0f), new Vector3(11f, 17f, 1f));
    // The first level's board is small: come a little closer.
    static readonly Bounds FirstLevelView = new(new Vector3(0f, 3.5f, 0f), new Vector3(10f, 15f, 1f));
    // Boards marked big: the wide view.
    static readonly Bounds BigBoardView = new(new Vector3(0f, 4f, 0f), new Vector3(14f, 21f, 1f));
    // The finish scenery, shifted by the finish line so it always stands here relative to the rig.
    static readonly Bounds FinishView = new(new Vector3(0f, 14f, 0f), new Vector3(16f, 12f, 2f));
    const float BoardTilt = 22f;
    const float FinishTilt = 35f;

    // Among set-ups shown together the highest wins: the finish over all, the normal views over a wide view left on.
    const int BigPriority = 1;
    const int BoardPriority = 2;
    const int FinishPriority = 3;

    static readonly Vector3[] ConfettiSpots = [new(-4f, 16f, -2f), new(4f, 16f, -2f)];

    /// <summary>A new rig at the world origin; the first-level and default views start shown, the others hidden.</summary>
    public static CameraController Build(SceneObject? parent = null)
    {
        var rig = new SceneObject("CameraRig", parent);
        var controller = rig.AddComponent<CameraController>();
        controller.firstLevelCamera = SetUp(rig, "FirstLevelCamera", FirstLevelView, BoardTilt, BoardPriority, shown: true);
        controller.defaultCamera = SetUp(rig, "DefaultCamera", BoardView, BoardTilt, BoardPriority, shown: true);
        controller.bigLevelCamera = SetUp(rig, "BigLevelCamera", BigBoardView, BoardTilt, BigPriority, shown: false);
        controller.finishCamera = SetUp(rig, "FinishCamera", FinishView, FinishTilt, FinishPriority, shown: false);
        controller.confetti = [.. ConfettiSpots.Select(spot =>
        {
            var burst = new SceneObject("Confetti", rig) { LocalPosition = spot };
            burst.SetActive(false);
            return burst;
        })];
        return controller;
    }

    static SceneObject SetUp(SceneObject rig, string name, Bounds view, float tilt, int priority, bool shown)
    {
        var setUp = new SceneObject(name, rig) { Tag = Camera.MainCameraTag };
        var camera = setUp.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Priority = priority;
        var framing = setUp.AddComponent<CameraFraming>();
        framing.focus = view;
        framing.tilt = tilt;
        framing.Place();
        setUp.SetActive(shown);
        return setUp;
    }
}
