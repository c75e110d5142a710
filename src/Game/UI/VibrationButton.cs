namespace Game.UI;

/// <summary>The vibration slide toggle; its settings row is hidden on a device without a vibration motor.</summary>
public sealed class VibrationButton : SlideToggle
{
    protected override void Awake()
    {
        base.Awake();
        if (!Runtime.Haptics.HasMotor) SceneObject.Parent?.SetActive(false);
    }

    /// <summary>
    /// Read anew at each use, so icons and knob follow HapticEnabled, not a copy.
    /// </summary>
    protected override bool IsOn => HapticManager.HapticEnabled;
    protected override void Flip() => HapticManager.Required.UpdateHaptic(!HapticManager.HapticEnabled);
}
