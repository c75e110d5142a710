using Engine.Tweening;

namespace Game.UI;

/// <summary>A switch with a knob that slides between two markers.</summary>
public abstract class SlideToggle : SwitchButton
{
    const float SlideSeconds = 0.1f;

    public SceneObject toggle = null!;
    public SceneObject toggleOffPosition = null!;
    public SceneObject toggleOnPosition = null!;
    [NonSerialized] public Tween? slideTween;

    SceneObject Marker => IsOn ? toggleOnPosition : toggleOffPosition;

    protected override void Awake()
    {
        base.Awake();
        toggle.LocalPosition = Marker.LocalPosition;
    }

    /// <summary>Shows the icons, finishes a running slide at once and slides the knob to the switch's marker.</summary>
    public override void UpdateIcon()
    {
        base.UpdateIcon();
        slideTween?.Kill(complete: true);
        // In the track's own space: the card around it may be popping in (scaling) meanwhile.
        slideTween = toggle.LocalMoveTo(Marker.LocalPosition, SlideSeconds);
    }
}
