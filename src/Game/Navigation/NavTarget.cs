using Engine.UI;

namespace Game.Navigation;

/// <summary>
/// Something the keyboard highlight can stand on: a stickman of the board (which can leave now, or is blocked) or a
/// button a press could reach, with where it is on the screen (pixels, y down).
/// </summary>
public readonly record struct NavTarget(Rect Screen, StickmanSlot? Stickman, UIButton? Button, bool Blocked)
{
    public Vector2 Centre => Screen.Center;

    public bool IsStickman => Stickman != null;

    /// <summary>The same thing, wherever it has moved to since.</summary>
    public bool SameAs(NavTarget other) => ReferenceEquals(Stickman, other.Stickman) && ReferenceEquals(Button, other.Button);
}
