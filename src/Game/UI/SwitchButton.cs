namespace Game.UI;

/// <summary>A button that shows and flips one stored switch: <see cref="muted"/> while off, <see cref="unmuted"/> while on.</summary>
public abstract class SwitchButton : Component
{
    public SceneObject muted = null!;
    public SceneObject unmuted = null!;

    /// <summary>The switch as stored now.</summary>
    protected abstract bool IsOn { get; }

    /// <summary>Stores the switch's opposite.</summary>
    protected abstract void Flip();

    protected override void Awake() => ShowIcons();

    public void OnClick()
    {
        Flip();
        UpdateIcon();
    }

    public virtual void UpdateIcon() => ShowIcons();

    void ShowIcons()
    {
        muted.SetActive(!IsOn);
        unmuted.SetActive(IsOn);
    }
}
