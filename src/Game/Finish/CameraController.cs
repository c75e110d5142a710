using Engine.Rendering;
using Engine.Tweening;
namespace Game.Finish;

/// <summary>
/// The camera rig: chooses the camera set-up of each sub-level, glides to the next sub-level and takes the finish view.
/// The rig stands at the origin for sub-level 0; its set-ups are placed relative to it.
/// </summary>
public sealed class CameraController : MonoSingleton<CameraController>
{
    public SceneObject? firstLevelCamera;
    public SceneObject? defaultCamera;
    public SceneObject? bigLevelCamera;
    public SceneObject? finishCamera;
    /// <summary>Confetti effects: hidden until <see cref="ShowConfetti"/>; the host shows a burst where an active one stands.</summary>
    public SceneObject[] confetti = [];
    /// <summary>Where in the finish picture each burst goes off (viewport x and y from the top), at this depth in front of the eye.</summary>
    public Vector2[] confettiSpots = [];
    public float confettiDepth = 8f;
    /// <summary>The board whose sub-levels the rig frames; handed in by the scene that builds both.</summary>
    [NonSerialized] public BoardController? board;

    /// <summary>Chooses the set-up for the current sub-level: wide for a big board, else the first-level or the default view.</summary>
    public void UpdateCamera() => UpdateCamera(board?.CurrentLevelTemplate);

    internal void UpdateCamera(LevelTemplate? template)
    {
        if (template is { bigLevel: true })
        {
            defaultCamera?.SetActive(false);
            firstLevelCamera?.SetActive(false);
            bigLevelCamera?.SetActive(true);
            return;
        }
        // The wide view, once shown, stays: the authored priorities let the default view win over it.
        var firstLevel = (LevelSystem.Instance?.virtualLevelIndexForUI ?? 0) == 0;
        firstLevelCamera?.SetActive(firstLevel);
        defaultCamera?.SetActive(!firstLevel);
    }

    /// <summary>
    /// How much room the board view shown leaves the power-up buttons at the bottom (1 full, 0 compact), or null while
    /// no board view is shown.
    /// </summary>
    public float? BottomRoom => BoardView()?.GetComponent<CameraFraming>()?.BottomRoom;

    // The authored priorities: the first-level and default views over the wide one.
    SceneObject? BoardView() =>
        firstLevelCamera is { ActiveSelf: true } ? firstLevelCamera : defaultCamera is { ActiveSelf: true } ? defaultCamera
        : bigLevelCamera is { ActiveSelf: true } ? bigLevelCamera : null;

    /// <summary>Glides the rig to the current sub-level, <c>subLevelSpacing</c> along +x per sub-level.</summary>
    public void MoveToNext()
    {
        var spacing = GameConfig.Required.subLevelSpacing;
        var time = AnimationSettings.Required.subLevelCameraMoveTime;
        SceneObject.MoveTo(Vector3.UnitX * (spacing * BoardController.CurrentSubLevelIndex), time).SetRecyclable();
    }

    /// <summary>Seconds the view takes to glide from the board into the finish view.</summary>
    public float finishEaseTime = 1.1f;

    /// <summary>Shows the finish view, gliding into it from the view shown until now.</summary>
    public void EndCamera()
    {
        if (finishCamera == null) return;
        var shown = Camera.Main;
        finishCamera.SetActive(true);
        if (shown?.SceneObject is not { } from || finishCamera.GetComponent<CameraFraming>() is not { } framing) return;
        // Rig space: the set-ups are children of the rig.
        var position = SceneObject.InverseTransformPoint(from.Position);
        var rotation = Quaternion.Concatenate(from.Rotation, Quaternion.Inverse(SceneObject.Rotation));
        framing.EaseFrom(position, rotation, shown.LensShift, finishEaseTime);
    }

    // The finish view holds still until the train reaches its middle, then runs along with it, the confetti in front;
    // after the frame's moves, so it keeps up with the train.
    protected override void LateUpdate()
    {
        if (finishCamera is not { ActiveSelf: true } || finishCamera.GetComponent<CameraFraming>() is not { } framing) return;
        var leadIn = finishCamera.GetComponent<Camera>() is { Aspect: > 1f } ? FinishLine.LeadInView : FinishLine.TallLeadInView;
        if (FinishLine.Instance?.TrainFocus(leadIn) is not { } focus) return;
        var pan = MathF.Max(0f, focus - SceneObject.Position.X);
        foreach (var burst in confetti) burst.LocalPosition += Vector3.UnitX * (pan - framing.pan);
        framing.pan = pan;
    }

    /// <summary>Shows every confetti burst, spread over the finish picture, whatever its shape, when that is shown.</summary>
    public void ShowConfetti()
    {
        var view = finishCamera is { ActiveSelf: true } ? finishCamera.GetComponent<Camera>() : null;
        for (int i = 0; i < confetti.Length; i++)
        {
            if (view != null && i < confettiSpots.Length)
                confetti[i].Position = view.ViewportToWorldPoint(new Vector3(confettiSpots[i], confettiDepth));
            confetti[i].SetActive(true);
        }
    }
}
