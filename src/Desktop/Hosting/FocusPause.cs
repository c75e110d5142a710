namespace Desktop.Hosting;

/// <summary>
/// Whether the game stands still for want of the focus: only once the window has had the focus and lost it. A window
/// that never had it (a virtual display without a window manager, a scripted run) plays on.
/// </summary>
public sealed class FocusPause
{
    bool everFocused;

    /// <summary>Takes this frame's focus; true while the game is to stand still.</summary>
    public bool Update(bool focused)
    {
        everFocused |= focused;
        return everFocused && !focused;
    }
}
