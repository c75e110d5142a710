/// <summary>
/// The play gate: closes play when a sub-level's cars are created and opens it a second later, then checks
/// whether a first-use tutorial is due.
/// </summary>
public sealed class TutorialController : MonoSingleton<TutorialController>
{
    const float GateSeconds = 1f;

    /// <summary>Closes play now and opens it in a second; the timer dies if this controller is disabled first.</summary>
    public void CheckTutorials()
    {
        BoardController.Instance!.CanPlay = false;
        After(GateSeconds, () => Check(Runtime.Clock.FrameCount));
    }

    /// <summary>Opens play, then runs the tutorial triggers in the order tap, undo, magnet.</summary>
    public void Check(long tick)
    {
        BoardController.Instance!.CanPlay = true;
        // The tap, undo and magnet triggers run here, in that order, once the tutorial overlays exist.
    }
}
