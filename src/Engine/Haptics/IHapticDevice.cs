namespace Engine.Haptics;

/// <summary>The device's vibration motor.</summary>
public interface IHapticDevice
{
    void Play(HapticPreset preset);
}
