using Engine.Haptics;

namespace Desktop.Haptics;

/// <summary>A desktop machine has no vibration motor: the presets the game plays go nowhere.</summary>
public sealed class NoVibration : IHapticDevice
{
    public bool HasMotor => false;

    public void Play(HapticPreset preset) { }
}
