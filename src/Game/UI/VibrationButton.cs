/// <summary>The vibration slide toggle.</summary>
public sealed class VibrationButton : SlideToggle
{
    /// <summary>
    /// Read anew at each use, so icons and knob follow HapticEnabled, not a copy.
    /// </summary>
    protected override bool IsOn => HapticManager.HapticEnabled;
    protected override void Flip() => HapticManager.Required.UpdateHaptic(!HapticManager.HapticEnabled);
}
