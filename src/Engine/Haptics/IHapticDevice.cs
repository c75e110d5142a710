namespace Engine.Haptics;

/// <summary>The device's vibration motor.</summary>
public interface IHapticDevice
{
    /// <summary>The device can vibrate; without a motor the game offers no vibration setting.</summary>
    bool HasMotor => true;

    void Play(HapticPreset preset);
}
