namespace Desktop.Rendering;

/// <summary>
/// When the still layer's picture can be reused: only while the camera keeps still and nothing still has changed.
/// A camera that moved draws straight onto the screen (a picture of one frame would be used once); the first frame
/// it stands still again draws the picture.
/// </summary>
public sealed class StillLayerPlan
{
    public enum State
    {
        /// <summary>The camera moved since the last frame: draw the still part directly.</summary>
        Moving,
        /// <summary>Draw the still part into the layer, then composite it.</summary>
        Stale,
        /// <summary>The layer holds this frame's still part: composite only.</summary>
        Ready,
    }

    StillView? drawn;
    StillView? lastFrame;

    /// <summary>True when <paramref name="view"/> is the one of the last frame told to <see cref="Next"/>.</summary>
    public bool CameraStill(StillView view) => lastFrame == view;

    /// <summary>Forgets the picture and the last view: the layer was not used this frame, so nothing it holds can be trusted.</summary>
    public void Forget() => (drawn, lastFrame) = (null, null);

    /// <summary>This frame's state; <paramref name="pictureOutdated"/> when the still part or the picture's size changed.</summary>
    public State Next(StillView view, bool pictureOutdated)
    {
        bool moved = lastFrame != view;
        lastFrame = view;
        if (moved)
        {
            drawn = null;
            return State.Moving;
        }
        if (pictureOutdated || drawn != view)
        {
            drawn = view;
            return State.Stale;
        }
        return State.Ready;
    }
}
